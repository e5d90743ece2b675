namespace NinjaWaves.Engine.UI;

/// <summary>
/// One element to draw this frame, resolved to window pixels. Read the look (sprite, fill, text,
/// clip, corner radius, outline) from <see cref="Element"/>, but take the colour from here.
/// </summary>
/// <param name="Element">The element: a <see cref="UIImage"/>, a <see cref="TextLabel"/> or a clipped sprite.</param>
/// <param name="Canvas">The canvas it is drawn on.</param>
/// <param name="Quad">Where it lands on screen (for an image that keeps its aspect: the fitted rectangle).</param>
/// <param name="UnitScale">Pixels per UI unit for this element, its scale included: multiply font sizes, corner radii and outline widths by it.</param>
/// <param name="Color">The colour to draw with: the element's colour, tinted while its button is held or not interactable.</param>
public readonly record struct UIDrawItem(UIElement Element, Canvas Canvas, ScreenQuad Quad, float UnitScale, Color Color);
