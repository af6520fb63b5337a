using SkiaSharp;

namespace Reef.Game.Content.Art;

/// <summary>Restores a canvas to a saved state when disposed, so layers and transforms read as blocks.</summary>
internal readonly struct CanvasRestore(SKCanvas canvas, int count) : IDisposable
{
    public void Dispose() => canvas.RestoreToCount(count);
}
