using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Desktop;

/// <summary>Chooses the point lights nearest a spot, for a shader that takes only a few.</summary>
static class PointLightPicker
{
    /// <summary>
    /// Fills <paramref name="positionRange"/> (xyz position, w range) and <paramref name="color"/> (colour × intensity)
    /// with the enabled point lights nearest <paramref name="eye"/>, nearest first; returns how many were written.
    /// </summary>
    public static int Nearest(IReadOnlyList<Light> lights, Vector3 eye, Vector4[] positionRange, Vector3[] color)
    {
        int max = positionRange.Length, count = 0;
        Span<float> distance = stackalloc float[max];
        for (int i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (light.Type != LightType.Point || light.Range <= 0f || light.Intensity <= 0f) continue;
            var p = light.Transform.Position;
            float d = Vector3.DistanceSquared(p, eye);
            // Insertion into the short sorted list; a light farther than all kept ones is dropped.
            int slot = count;
            while (slot > 0 && distance[slot - 1] > d) slot--;
            if (slot >= max) continue;
            int last = Math.Min(count, max - 1);
            for (int j = last; j > slot; j--)
            {
                distance[j] = distance[j - 1];
                positionRange[j] = positionRange[j - 1];
                color[j] = color[j - 1];
            }
            distance[slot] = d;
            positionRange[slot] = new Vector4(p, light.Range);
            color[slot] = new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
            if (count < max) count++;
        }
        return count;
    }
}
