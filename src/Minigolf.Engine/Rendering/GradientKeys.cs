namespace Minigolf.Engine.Rendering;

/// <summary>A colour at a point of a gradient, time from 0 to 1; the colour's own alpha is not used.</summary>
public readonly record struct GradientColorKey(Color Color, float Time);

/// <summary>An opacity at a point of a gradient, time from 0 to 1.</summary>
public readonly record struct GradientAlphaKey(float Alpha, float Time);
