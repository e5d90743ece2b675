namespace NinjaWaves.Game;

/// <summary>The looping poses, computed from the phase of their state's clip (0 to 1 per loop).</summary>
public static class CyclePoses
{
    const float Tau = MathF.PI * 2f;

    /// <summary>Breathing in the ready stance.</summary>
    public static void Idle(float t, out Pose pose)
    {
        float b = MathF.Sin(Tau * t);
        pose = Stances.Ready;
        Add(ref pose, Bone.Spine, 1.2f * b, 0f, 0f);
        Add(ref pose, Bone.Chest, 1.5f * b, 0f, 0f);
        Add(ref pose, Bone.Head, -1.2f * b, 0f, 0f);
        Add(ref pose, Bone.UpperArmR, -2f * b, 0f, 1.5f * b);
        Add(ref pose, Bone.UpperArmL, 0f, 0f, -2f * b);
        pose.Lift.Y -= 0.006f * (b + 1f);
    }

    /// <summary>A walk: legs swing ±28°, knees lift in the swing, arms counter-swing, the body bobs.</summary>
    public static void Walk(float t, out Pose pose) => Stride(t, 28f, 38f, 22f, 5f, 0.03f, out pose);

    /// <summary>A run: long strides, high knees, a forward lean and the sword carried low behind.</summary>
    public static void Run(float t, out Pose pose)
    {
        Stride(t, 48f, 75f, 38f, 18f, 0.05f, out pose);
        float s = MathF.Sin(Tau * t);
        Set(ref pose, Bone.UpperArmR, 30f - 10f * s, 0f, 16f);
        Set(ref pose, Bone.LowerArmR, -25f, 0f, 0f);
        Set(ref pose, Bone.Head, -16f, 0f, 0f);
    }

    /// <summary>Bouncing on the feet with the fists up.</summary>
    public static void Guard(float t, out Pose pose)
    {
        float b = MathF.Sin(Tau * t);
        pose = Stances.Fists;
        Add(ref pose, Bone.UpperLegL, -3f * b, 0f, 0f);
        Add(ref pose, Bone.UpperLegR, -3f * b, 0f, 0f);
        Add(ref pose, Bone.LowerLegL, 6f * b, 0f, 0f);
        Add(ref pose, Bone.LowerLegR, 6f * b, 0f, 0f);
        Add(ref pose, Bone.UpperArmR, 3f * b, 0f, 0f);
        Add(ref pose, Bone.UpperArmL, -3f * b, 0f, 0f);
        pose.Lift.Y -= 0.025f * (b + 1f);
    }

    /// <summary>Bow arm straight at the target, string hand drawn to the cheek, a slow steadying sway.</summary>
    public static void Draw(float t, out Pose pose)
    {
        float b = MathF.Sin(Tau * t);
        pose = Stances.Ready
            .With(Bone.Chest, 0f, -25f, 0f)
            .With(Bone.Head, -4f, 22f, 0f)
            .With(Bone.UpperArmL, -86f + b, 22f, 0f)
            .With(Bone.LowerArmL, -4f, 0f, 0f)
            .With(Bone.HandL, 0f, 0f, 80f)
            .With(Bone.UpperArmR, -82f, 0f, -55f)
            .With(Bone.LowerArmR, -135f + 2f * b, 0f, 0f);
    }

    /// <summary>A long gun at the shoulder: right hand at the grip, left hand under the barrel.</summary>
    public static void Shoot(float t, out Pose pose)
    {
        float b = MathF.Sin(Tau * t);
        pose = Stances.Ready
            .With(Bone.Chest, 0f, -10f, 0f)
            .With(Bone.Head, 2f, 10f, 0f)
            .With(Bone.UpperArmR, -62f, 0f, -8f)
            .With(Bone.LowerArmR, -62f, 0f, 0f)
            .With(Bone.UpperArmL, -78f, 0f, 26f)
            .With(Bone.LowerArmL, -28f + b, 0f, 0f);
    }

    /// <summary>Creeping on hands and knees: diagonal limbs move together.</summary>
    public static void Crawl(float t, out Pose pose)
    {
        float s = MathF.Sin(Tau * t);
        float lift = MathF.Max(0f, MathF.Cos(Tau * t));
        float liftOther = MathF.Max(0f, -MathF.Cos(Tau * t));
        pose = Stances.OnAllFours;
        Add(ref pose, Bone.UpperArmL, -18f * s, 0f, 0f);
        Add(ref pose, Bone.LowerArmL, -20f * lift, 0f, 0f);
        Add(ref pose, Bone.UpperArmR, 18f * s, 0f, 0f);
        Add(ref pose, Bone.LowerArmR, -20f * liftOther, 0f, 0f);
        Add(ref pose, Bone.UpperLegR, -16f * s, 0f, 0f);
        Add(ref pose, Bone.UpperLegL, 16f * s, 0f, 0f);
        Add(ref pose, Bone.Spine, 0f, 6f * s, 0f);
        Add(ref pose, Bone.Head, 0f, -5f * s, 0f);
        pose.Lift.Y += 0.02f * MathF.Abs(s);
    }

    /// <summary>Still on hands and knees, breathing.</summary>
    public static void CrawlIdle(float t, out Pose pose)
    {
        float b = MathF.Sin(Tau * t);
        pose = Stances.OnAllFours;
        Add(ref pose, Bone.Spine, 2f * b, 0f, 0f);
        Add(ref pose, Bone.Head, -3f * b, 4f * b, 0f);
    }

    // Legs swing ±swing, the knee of the leg coming forward bends up to knee more, arms counter-swing,
    // the spine leans forward by lean and twists with the stride, the hips bob by bob.
    static void Stride(float t, float swing, float knee, float arm, float lean, float bob, out Pose pose)
    {
        float p = Tau * t;
        float s = MathF.Sin(p), c = MathF.Cos(p);
        pose = Stances.Ready;
        Set(ref pose, Bone.UpperLegL, -swing * s, 0f, -2f);
        Set(ref pose, Bone.LowerLegL, 8f + knee * MathF.Max(0f, c), 0f, 0f);
        Set(ref pose, Bone.FootL, -10f * MathF.Max(0f, s), 0f, 0f);
        Set(ref pose, Bone.UpperLegR, swing * s, 0f, 2f);
        Set(ref pose, Bone.LowerLegR, 8f + knee * MathF.Max(0f, -c), 0f, 0f);
        Set(ref pose, Bone.FootR, -10f * MathF.Max(0f, -s), 0f, 0f);
        Set(ref pose, Bone.UpperArmL, arm * s - 6f, 0f, -10f);
        Set(ref pose, Bone.LowerArmL, -25f - arm * 0.8f, 0f, 0f);
        Set(ref pose, Bone.UpperArmR, -25f - arm * 0.35f * s, 0f, 14f);
        Set(ref pose, Bone.Spine, lean, 6f * s, 0f);
        Set(ref pose, Bone.Chest, 2f, -9f * s, 0f);
        Set(ref pose, Bone.Head, -lean * 0.6f, 4f * s, 0f);
        pose.Lift = new(0f, -0.02f - bob + bob * MathF.Abs(c), 0f);
    }

    static void Set(ref Pose pose, Bone bone, float x, float y, float z) => pose.Angles[(int)bone] = new(x, y, z);

    static void Add(ref Pose pose, Bone bone, float x, float y, float z) => pose.Angles[(int)bone] += new System.Numerics.Vector3(x, y, z);
}
