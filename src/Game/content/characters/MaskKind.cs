namespace NinjaWaves.Game;

/// <summary>What covers a character's face.</summary>
public enum MaskKind
{
    /// <summary>The bare face (skin colour).</summary>
    None,
    /// <summary>A ninja's wrap: the head covered in the hood colour, a slit of skin for the eyes.</summary>
    Wrap,
    /// <summary>A full mask in the mask colour with dark eye holes and brows (the brawler's).</summary>
    Full,
}
