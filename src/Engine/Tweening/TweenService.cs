namespace NinjaWaves.Engine;
public sealed class TweenService
{
    readonly World _world;
    internal TweenService(World world) { _world = world; }
    internal void Advance(float gameDt) { _ = _world; _ = gameDt; }
    public void StopAll(SceneObject target) { _ = target; }
}
