using System.Reflection;
using Frame;
using Reef.Engine.Core;
using Reef.Engine.Hosting;
using Reef.Engine.Objects;
using Reef.Game.Levels;
using Reef.Game.Tests.Core;
using Reef.Game.Tests.Services;

namespace Reef.Game.Tests.Levels;

/// <summary>Every scene of the build, as its builder wires it: it runs, and nothing its components rely on is missing.</summary>
public class SceneGuardTests
{
    public static TheoryData<string> Scenes()
    {
        using var host = HeadlessHost.Create();
        GameSetup.Install(host.Engine);
        return new TheoryData<string>(host.Engine.Scenes.Names);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_scene_runs_two_seconds_without_an_error_and_with_every_reference_wired(string scene)
    {
        using var host = HeadlessHost.Create();
        new FakeServices().InstallInto(host.Engine);
        GameSetup.Install(host.Engine);
        var problems = new List<string>();
        host.Engine.Log.AddSink((level, line) =>
        {
            if (level == LogLevel.Error)
                problems.Add(line);
        });
        host.LoadScene(GameSetup.FirstScene);
        BootedGame.WaitForFade(host);
        if (scene != GameSetup.FirstScene)
            host.LoadScene(scene);
        host.Step(120);

        Assert.Equal(scene == GameSetup.FirstScene ? GameSetup.MainMenu : scene, host.Engine.Scenes.Active.name);
        Assert.Empty(problems);
        Assert.Empty(UnwiredReferences(host));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_controls_a_press_bounce_knows_by_name_are_in_its_level(string scene)
    {
        if (LevelCatalog.ForScene(scene) is null)
            return; // the menu's bounce keeps the level names of the shared widget, for controls it does not have
        using var host = HeadlessHost.Create();
        new FakeServices().InstallInto(host.Engine);
        GameSetup.Install(host.Engine);
        host.LoadScene(scene);
        host.Step();

        var names = host.All<Transform>().Select(t => t.gameObject.name).ToHashSet();
        var missing = host.All<AnimateButtonBase>().SelectMany(b => b.SilentNames).Distinct().Where(n => !names.Contains(n));

        Assert.Empty(missing);
    }

    /// <summary>The window draws the world first and every canvas over it: scenery made of world pictures stays behind the interface.</summary>
    [Theory]
    [MemberData(nameof(Scenes))]
    public void No_world_picture_of_a_scene_sits_on_an_interface_canvas(string scene)
    {
        using var host = HeadlessHost.Create();
        new FakeServices().InstallInto(host.Engine);
        GameSetup.Install(host.Engine);
        host.LoadScene(scene);
        host.Step();

        var onCanvas = host.All<Reef.Engine.Rendering.Renderer>()
            .Where(r => r.gameObject.GetComponentInParent<Reef.Engine.UI.Canvas>() is not null)
            .Select(r => r.gameObject.name);

        Assert.Empty(onCanvas);
    }

    /// <summary>Public fields that the type promises are never null (not declared nullable) yet hold null.</summary>
    static List<string> UnwiredReferences(HeadlessHost host)
    {
        var nullability = new NullabilityInfoContext();
        var unwired = new List<string>();
        foreach (var component in host.All<Component>())
        {
            var type = component.GetType();
            if (type.Assembly != typeof(GameSetup).Assembly)
                continue;
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                if (field.FieldType.IsValueType || nullability.Create(field).ReadState != NullabilityState.NotNull)
                    continue;
                if (field.GetValue(component) is null)
                    unwired.Add($"{component.gameObject.name}: {type.Name}.{field.Name}");
            }
        }
        return unwired;
    }
}
