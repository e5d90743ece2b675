using NinjaWaves.Engine;

namespace NinjaWaves.App;

/// <summary>A mesh and material shared by every copy of one kind of prop.</summary>
readonly record struct PropKind(Mesh Mesh, Material Material);
