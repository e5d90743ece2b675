namespace NinjaWaves.Game;

/// <summary>
/// The town of missions 1 to 3, in metres: a grid of streets 90 m apart (x and z from −270 to 270),
/// 14 m wide with a dashed centre line, blocks of houses, shops and parks between them, and a railway
/// along z = <see cref="RailZ"/> crossing every north-south street at a level crossing.
/// Driving is on the right: a car heading +z keeps to x &gt; the street's centre.
/// </summary>
public static class TownLayout
{
    /// <summary>Distance between neighbouring streets.</summary>
    public const float Spacing = 90f;
    /// <summary>Half the town's extent; the outermost streets run here.</summary>
    public const float Half = 270f;
    /// <summary>Width of a street.</summary>
    public const float RoadWidth = 14f;
    /// <summary>The railway's line (between the streets at z 90 and 180).</summary>
    public const float RailZ = 135f;
    /// <summary>Offset of a lane's centre from the street's centre line.</summary>
    public const float Lane = 3.5f;

    /// <summary>The streets' centre lines, on both axes.</summary>
    public static IEnumerable<float> Streets()
    {
        for (float s = -Half; s <= Half + 0.1f; s += Spacing) yield return s;
    }
}
