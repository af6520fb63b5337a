namespace Reef.Services.Consent;

/// <summary>One showing of the consent dialog; the caller waits until <see cref="IsClosed"/>.</summary>
public sealed class ConsentDialogSession(ConsentDialogContent content)
{
    public ConsentDialogContent Content { get; } = content;

    public bool IsClosed { get; private set; }

    public void Close() => IsClosed = true;
}
