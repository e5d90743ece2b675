using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>Turns its object (world rotation) about one axis as the designer set it up.</summary>
public sealed class itweenRotateHandler : Component
{
    /// <summary>The axis to turn about.</summary>
    public enum rotateAixs
    {
        /// <summary>About x.</summary>
        x = 0,
        /// <summary>About y.</summary>
        y = 1,
        /// <summary>About z.</summary>
        z = 2,
    }

    /// <summary>How the turn repeats.</summary>
    public enum rotateType
    {
        /// <summary>Turn once and stop.</summary>
        linear = 0,
        /// <summary>Back and forth forever.</summary>
        pingpong = 1,
        /// <summary>Jump back to the start angle and turn again, forever.</summary>
        loop = 2,
    }

    /// <summary>Axis to turn about; any other value turns nothing.</summary>
    public rotateAixs objectAxis;
    /// <summary>How the turn repeats.</summary>
    public rotateType objectRotType;
    /// <summary>Target world angles in degrees; only the chosen axis's value is used.</summary>
    public Vector3 rotationValues;
    /// <summary>Seconds one turn takes.</summary>
    public float timeValue;
    /// <summary>Seconds before the turn begins.</summary>
    public float delayValue;

    /// <inheritdoc />
    protected override void OnStart()
    {
        TweenRequest request;
        switch (objectAxis)
        {
            case rotateAixs.x: request = TweenRequest.RotateTo(x: rotationValues.X); break;
            case rotateAixs.y: request = TweenRequest.RotateTo(y: rotationValues.Y); break;
            case rotateAixs.z: request = TweenRequest.RotateTo(z: rotationValues.Z); break;
            default: return;
        }
        // linear turns once and stops, matching what linear means for the move handler.
        var loop = objectRotType switch
        {
            rotateType.pingpong => LoopMode.PingPong,
            rotateType.loop => LoopMode.Loop,
            _ => LoopMode.None,
        };
        World.Tweens.Start(Owner, request.Over(timeValue).After(delayValue).With(Ease.Linear).Looping(loop));
    }
}
