namespace NinjaWaves.Engine;

/// <summary>
/// Marks a non-public field as designer-set: copies of a template get its value, as they do for
/// every public field. Other non-public fields start fresh in a copy.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DesignerAttribute : Attribute;
