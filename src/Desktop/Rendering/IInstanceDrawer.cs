namespace NinjaWaves.Desktop;

/// <summary>What a pass does with a gathered group: draw the copies one by one, or all in one call.</summary>
interface IInstanceDrawer
{
    /// <summary>Draws the group's copies with one call per copy.</summary>
    void DrawEach(InstanceGroup group);

    /// <summary>Draws all of the group's copies in one call.</summary>
    void DrawAll(InstanceGroup group);
}
