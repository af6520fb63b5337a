namespace Frame;

/// <summary>
/// The player asked for less movement (the settings, or <c>--reduced-motion</c>): no camera shake, no screen
/// flashes, no showers of rings or fireworks, a quarter of the particles and quicker zooms, while every
/// level stays as playable and readable as ever.
/// </summary>
public static class ReducedMotion
{
    /// <summary>The share of particles that still appear when motion is reduced.</summary>
    public const float ParticleShare = 0.25f;

    /// <summary>How much faster panels zoom, and without their overshoot.</summary>
    public const float ZoomSpeedUp = 2.5f;

    public static bool On => Singleton.DataManager is { } data && data.GetReducedMotion();
}
