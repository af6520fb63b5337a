using System.Numerics;
using Frame;
using MainMenu;
using Reef.Engine.Animation;
using Reef.Engine.Objects;
using Reef.Game.Scenes;

namespace MainMenu.Scene;

/// <summary>
/// The fish's speech bubble, shared by every refusal in the menu: it pops up with its fish, stays a moment
/// and shrinks away, switching itself off at the end of its animation.
/// </summary>
internal static class FishBubble
{
    const float X = 110f;
    const float Y = -795f;
    const float Width = 770f;
    const float Height = 300f;
    const float TextWidth = 660f;
    const float TextHeight = 200f;
    const float SpeakerX = -Width / 2f - 70f;
    const float SpeakerY = -Height / 2f + 55f;
    const float Shown = 3.2f;
    const float Gone = 3.45f;

    public static GameObject Build(SceneObject canvas)
    {
        var bubble = canvas.Element("FishMessage", X, Y, Width, Height);
        // The text must be the bubble's second child: the menu writes its messages there.
        bubble.Element("Bubble", 0f, 0f, Width, Height).Picture(MenuLook.Art.Get("panel.speech"));
        bubble.Element("Message", 0f, 18f, TextWidth, TextHeight).Label("", Look.Body, Look.Navy);
        bubble.Element("Speaker", SpeakerX, SpeakerY, 200f, 150f).Picture(MenuLook.Art.Get("fish.ambient.0"));
        bubble.With<MainMenu_AnimateFishMessage>()
            .With<Animator>(a => a.AddState(new AnimationClip("Appear")
                .Scale("", (0f, new Vector3(0.2f, 0.2f, 1f)), (0.18f, new Vector3(1.08f, 1.08f, 1f)), (0.3f, Vector3.One),
                    (Shown, Vector3.One), (Shown + 0.1f, new Vector3(1.05f, 1.05f, 1f)), (Gone, new Vector3(0f, 0f, 1f)))
                .Event(Gone, static animator => animator.GetComponent<MainMenu_AnimateFishMessage>()!.Deactivate())))
            .Inactive();
        return bubble.gameObject;
    }
}
