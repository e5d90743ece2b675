using NinjaWaves.Engine;

namespace NinjaWaves.Desktop;

/// <summary>
/// Collects the garbage a scene swap leaves behind (the old scene, the build's scratch) once, after the
/// swap's step and before its drawing uploads the new scene, so the two never take memory together.
/// Steady play allocates nothing, so nothing else would ever collect it and the process would hold
/// that memory for good; the swap frame is a hitch already, and the collection is short.
/// </summary>
sealed class SwapCollector
{
    bool _swapped;

    /// <summary>Watches <paramref name="scenes"/> for swaps.</summary>
    public SwapCollector(SceneManager scenes) { scenes.Loaded += _ => _swapped = true; }

    /// <summary>Call after every frame's step: collects if a scene was swapped in during it.</summary>
    public void AfterStep()
    {
        if (!_swapped) return;
        _swapped = false;
        // Aggressive also hands the freed memory back to the system.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
