/*
 * Holds one LevelTheme per level in a fixed table that For reads by level number. For clamps the
 * number first, so level 0 gives the village and level 12 the castle instead of an index error.
 * Colours are kept as hex strings and parsed only when LevelStage applies the theme to the render
 * settings, so a malformed one shows up when its level is enabled, not when the table is built.
 * Ground and Path are factories for the same kind of delay: no material is made until a caller
 * invokes them.
 */
namespace NinjaWaves.Game;

/// <summary>The ten levels' looks: village, bamboo forest, snowy pass, harbour at dusk, temple courtyard, blossom garden, village by night, mountain fortress, autumn wood, castle at sunset.</summary>
public static class LevelThemes
{
    /// <summary>
    /// The order has to match LevelPlans and LevelWaves, since all three are indexed by level less
    /// one. An entry that leaves out SunIntensity or SunAngles takes LevelTheme's defaults, 1 and
    /// (48, -35, 0), so changing those defaults relights the village, temple and garden, among
    /// others. Temple and castle set no Path, which stays null, so a caller must test it before
    /// invoking it. Night is set by hand and not worked out from the sun: harbour and castle have
    /// it with low suns at 12 and 14 degrees, while the night level's light stands at 55 degrees
    /// with intensity 0.35.
    /// </summary>
    static readonly LevelTheme[] Themes =
    [
        new() { Name = "village", Path = () => PropArt.Ground("lane", "#a08458", "#8e7450", "#c2a878", 12, 8f),
            Ground = () => PropArt.Ground("grass", "#6f9a4e", "#86ad5c", "#b8cf7a", 11, 16f),
            SkyTop = "#4f86c9", SkyHorizon = "#cfe3f2", Fog = "#cfdde6", FogDensity = 0.009f, Ambient = "#7c8496", Sun = "#fff2d8" },
        new() { Name = "bamboo", Path = () => PropArt.Ground("trail", "#6e5a3a", "#5e4c30", "#8a7450", 24, 8f),
            Ground = () => PropArt.Ground("moss", "#55713a", "#6b8545", "#3f5a2a", 23, 14f),
            SkyTop = "#6f9c8a", SkyHorizon = "#c9dcc0", Fog = "#a9c29a", FogDensity = 0.02f, Ambient = "#6c7f66", Sun = "#f3f0cf", SunIntensity = 0.85f },
        new() { Name = "snow", Path = () => PropArt.Ground("track", "#c9cdd0", "#b4babf", "#8a8f94", 38, 8f),
            Ground = () => PropArt.Ground("snow", "#e9eef2", "#d5dde5", "#b9c6d2", 37, 12f, 0.3f),
            SkyTop = "#8aa6c4", SkyHorizon = "#e6edf3", Fog = "#dde5ec", FogDensity = 0.022f, Ambient = "#8d98aa", Sun = "#f4f7ff", SunIntensity = 0.9f, SunAngles = new(35f, 20f, 0f) },
        new() { Name = "harbour", Path = () => PropArt.Planks("quay", "#7a5a3c", "#3a2a1c", 42, 6f),
            Ground = () => PropArt.Ground("sand", "#b59a6e", "#a08660", "#d0b88a", 41, 14f),
            SkyTop = "#3d3a72", SkyHorizon = "#f29a5a", Fog = "#d9906a", FogDensity = 0.014f, Ambient = "#7a6270", Sun = "#ffb070", SunIntensity = 0.8f, SunAngles = new(12f, -60f, 0f), Night = true },
        new() { Name = "temple", Ground = () => PropArt.Flagstones("flags", "#a9a294", "#6e685d", 53, 12f),
            SkyTop = "#5a8ccc", SkyHorizon = "#e4e8ea", Fog = "#d8dcdc", FogDensity = 0.008f, Ambient = "#808490", Sun = "#fff4dc" },
        new() { Name = "garden", Path = () => PropArt.Ground("gravel", "#cfc6b4", "#bdb4a2", "#9a9282", 68, 8f),
            Ground = () => PropArt.Ground("petals", "#78a45a", "#8ab468", "#f2b6c8", 67, 16f),
            SkyTop = "#6f9ee0", SkyHorizon = "#f4dde6", Fog = "#ecd8e0", FogDensity = 0.01f, Ambient = "#8a8096", Sun = "#fff0e6" },
        new() { Name = "night", Path = () => PropArt.Ground("nightlane", "#5a4c38", "#4c402e", "#6e5e46", 72, 8f),
            Ground = () => PropArt.Ground("nightgrass", "#3c5a3a", "#4a6844", "#6f8a5a", 71, 16f),
            SkyTop = "#0e1430", SkyHorizon = "#33406a", Fog = "#1f2744", FogDensity = 0.018f, Ambient = "#3a4266", Sun = "#9fb4ff", SunIntensity = 0.35f, SunAngles = new(55f, 30f, 0f), Night = true },
        new() { Name = "fortress", Path = () => PropArt.Flagstones("road", "#8f8a80", "#5a554c", 84, 6f),
            Ground = () => PropArt.Ground("rockdirt", "#7a7064", "#8a8072", "#5f574e", 83, 14f),
            SkyTop = "#566e8e", SkyHorizon = "#c3c8cc", Fog = "#b5b9bc", FogDensity = 0.016f, Ambient = "#727884", Sun = "#f2eee2", SunIntensity = 0.9f },
        new() { Name = "autumn", Path = () => PropArt.Ground("forestpath", "#6a5030", "#5a4428", "#8a6a40", 98, 8f),
            Ground = () => PropArt.Ground("leaves", "#8a6a3a", "#9a7a42", "#c8642a", 97, 14f),
            SkyTop = "#5d86b8", SkyHorizon = "#f0d2a8", Fog = "#e0c39e", FogDensity = 0.013f, Ambient = "#86786a", Sun = "#ffe2b8", SunAngles = new(30f, 40f, 0f) },
        new() { Name = "castle", Ground = () => PropArt.Flagstones("courtyard", "#b8ad98", "#7f7564", 101, 12f),
            SkyTop = "#4a3a78", SkyHorizon = "#ff9a5c", Fog = "#e0987a", FogDensity = 0.012f, Ambient = "#806674", Sun = "#ffa868", SunIntensity = 0.85f, SunAngles = new(14f, 70f, 0f), Night = true },
    ];

    /// <summary>The look of level <paramref name="level"/> (1 to 10).</summary>
    public static LevelTheme For(int level) => Themes[Math.Clamp(level, 1, Themes.Length) - 1];
}
