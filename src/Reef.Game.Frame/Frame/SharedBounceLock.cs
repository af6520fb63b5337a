namespace Frame;

/// <summary>The one bounce lock of every <typeparamref name="TButton"/> of a game.</summary>
public sealed class SharedBounceLock<TButton> : BounceLock where TButton : AnimateButtonBase
{
}
