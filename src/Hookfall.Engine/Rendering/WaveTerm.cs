namespace Hookfall.Engine.Rendering;

/// <summary>
/// One sine of the water: travels along (DirX, DirZ) at <see cref="Frequency"/> times the base wave number and
/// <see cref="Speed"/> times the base angular speed, shifted by <see cref="Phase"/>, weighted by <see cref="Weight"/>.
/// </summary>
public readonly record struct WaveTerm(float DirX, float DirZ, float Frequency, float Speed, float Phase, float Weight);
