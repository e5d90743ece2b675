using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>Moves its object along one local axis as the designer set it up: once, back and forth, or round and round.</summary>
public sealed class itweenMoveHandler : Component
{
    /// <summary>The local axis to move along.</summary>
    public enum moveAixs
    {
        /// <summary>Local x.</summary>
        x = 0,
        /// <summary>Local y.</summary>
        y = 1,
        /// <summary>Local z.</summary>
        z = 2,
    }

    /// <summary>How the move repeats.</summary>
    public enum moveType
    {
        /// <summary>Move once and stop.</summary>
        linear = 0,
        /// <summary>Back and forth forever.</summary>
        pingpong = 1,
        /// <summary>Jump back to the start and run again, forever.</summary>
        loop = 2,
    }

    /// <summary>Axis to move along; any other value moves nothing.</summary>
    public moveAixs objectAxis;
    /// <summary>How the move repeats.</summary>
    public moveType objectMoveType;
    /// <summary>Target local position; only the chosen axis's value is used.</summary>
    public Vector3 moveValues;
    /// <summary>Seconds one move takes.</summary>
    public float timeValue;
    /// <summary>Seconds before the move begins.</summary>
    public float delayValue;

    /// <inheritdoc />
    protected override void OnStart()
    {
        TweenRequest request;
        switch (objectAxis)
        {
            case moveAixs.x: request = TweenRequest.MoveLocal(x: moveValues.X); break;
            case moveAixs.y: request = TweenRequest.MoveLocal(y: moveValues.Y); break;
            case moveAixs.z: request = TweenRequest.MoveLocal(z: moveValues.Z); break;
            default: return;
        }
        var loop = objectMoveType switch
        {
            moveType.pingpong => LoopMode.PingPong,
            moveType.loop => LoopMode.Loop,
            _ => LoopMode.None,
        };
        World.Tweens.Start(Owner, request.Over(timeValue).After(delayValue).With(Ease.Linear).Looping(loop));
    }
}
