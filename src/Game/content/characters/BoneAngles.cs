using System.Numerics;
using System.Runtime.CompilerServices;

namespace NinjaWaves.Game;

/// <summary>One Euler-degree turn per bone, stored inline so a pose is a plain value that costs no allocation.</summary>
[InlineArray(Pose.BoneCount)]
public struct BoneAngles
{
    Vector3 _first;
}
