namespace Reef.Engine.Core;

/// <summary>What the host machine does for the application: opening links.</summary>
public interface IApplicationPlatform
{
    void OpenUrl(string url);
}
