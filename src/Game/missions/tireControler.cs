using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>Makes a visual wheel follow a physics wheel: every frame it takes on <see cref="realTire"/>'s world angles.</summary>
public sealed class tireControler : Component
{
    /// <summary>The physics wheel whose orientation is copied.</summary>
    public SceneObject? realTire;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (realTire != null) Transform.Rotation = realTire.Transform.Rotation;
    }
}
