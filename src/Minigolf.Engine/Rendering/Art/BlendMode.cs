namespace Minigolf.Engine.Rendering.Art;

/// <summary>How new paint meets the pixels already in a bitmap.</summary>
public enum BlendMode
{
    /// <summary>Paint covers what is there, as far as it is opaque.</summary>
    Over,

    /// <summary>Paint lands only on what is already drawn, keeping its opacity: textures, hatches, sheens.</summary>
    Atop,

    /// <summary>Paint cuts away what is there: holes and notches.</summary>
    Erase,
}
