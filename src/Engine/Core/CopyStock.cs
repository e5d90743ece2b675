using System.Diagnostics;

namespace NinjaWaves.Engine;

/// <summary>
/// Copies of templates made ahead, while a scene loads, so the copies a scene makes in play (a wave's enemies,
/// the puff of a death) cost no building and no allocation in the frame they appear. A copy made ahead stays
/// outside the world until <see cref="World.Instantiate(SceneObject, System.Numerics.Vector3?, System.Numerics.Quaternion?, Transform?)"/>
/// takes it: no finder, count, system or callback sees it before. Each is used once and then lives and dies as
/// any copy does, so every copy starts fresh. Templates must stay as they are once copies of them are wanted.
/// </summary>
public sealed class CopyStock : IWorldService<CopyStock>
{
    sealed class Shelf(SceneObject template)
    {
        public readonly SceneObject Template = template;
        public readonly List<SceneObject> Ready = new();
        public int ToMake;
    }

    readonly World _world;
    readonly List<Shelf> _shelves = new();
    // Objects and roots in the copies not yet taken: the registry keeps room for all of them at once.
    int _readyObjects, _readyRoots;

    CopyStock(World world) { _world = world; }

    /// <summary>Makes the stock of a world; the shelves of a scene's templates go with the scene.</summary>
    public static CopyStock Create(World world)
    {
        var stock = new CopyStock(world);
        world.SceneUnloaded += stock.DropGone;
        return stock;
    }

    /// <summary>Asks for <paramref name="count"/> more copies of <paramref name="template"/>; <see cref="Prepare"/> makes them.</summary>
    public void Want(SceneObject template, int count)
    {
        if (count > 0) ShelfOf(template).ToMake += count;
    }

    /// <summary>Copies of <paramref name="template"/> made and not yet taken.</summary>
    public int ReadyCount(SceneObject template)
    {
        var shelf = Find(template);
        return shelf == null ? 0 : shelf.Ready.Count;
    }

    /// <summary>True once every copy asked for is made.</summary>
    public bool Done
    {
        get
        {
            for (int i = 0; i < _shelves.Count; i++) if (_shelves[i].ToMake > 0) return false;
            return true;
        }
    }

    /// <summary>
    /// Makes the copies asked for, at least one, until <paramref name="budgetMilliseconds"/> have passed (so a
    /// loading screen keeps moving); true once none is left to make.
    /// </summary>
    public bool Prepare(double budgetMilliseconds)
    {
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < _shelves.Count; i++)
        {
            var shelf = _shelves[i];
            while (shelf.ToMake > 0)
            {
                if (shelf.Template.IsDestroyed) { shelf.ToMake = 0; break; }
                var copy = _world.Prepare(shelf.Template);
                shelf.Ready.Add(copy);
                shelf.ToMake--;
                _readyObjects += CountObjects(copy);
                _readyRoots++;
                _world.Objects.Reserve(_readyObjects, _readyRoots);
                if (Stopwatch.GetElapsedTime(start).TotalMilliseconds >= budgetMilliseconds) return Done;
            }
        }
        return true;
    }

    /// <summary>Takes a copy of <paramref name="template"/> made ahead, if one is left.</summary>
    internal bool TryTake(SceneObject template, out SceneObject copy)
    {
        var shelf = Find(template);
        if (shelf == null || shelf.Ready.Count == 0) { copy = null!; return false; }
        copy = shelf.Ready[^1];
        shelf.Ready.RemoveAt(shelf.Ready.Count - 1);
        _readyObjects -= CountObjects(copy);
        _readyRoots--;
        return true;
    }

    Shelf ShelfOf(SceneObject template)
    {
        var shelf = Find(template);
        if (shelf != null) return shelf;
        shelf = new Shelf(template);
        _shelves.Add(shelf);
        return shelf;
    }

    Shelf? Find(SceneObject template)
    {
        for (int i = 0; i < _shelves.Count; i++) if (_shelves[i].Template == template) return _shelves[i];
        return null;
    }

    // The templates of the scene that went are destroyed: their unused copies are dropped with them.
    void DropGone()
    {
        for (int i = _shelves.Count - 1; i >= 0; i--)
        {
            var shelf = _shelves[i];
            if (!shelf.Template.IsDestroyed) continue;
            foreach (var copy in shelf.Ready) _readyObjects -= CountObjects(copy);
            _readyRoots -= shelf.Ready.Count;
            _shelves.RemoveAt(i);
        }
    }

    static int CountObjects(SceneObject root)
    {
        int n = 1;
        var children = root.ChildList;
        for (int i = 0; i < children.Count; i++) n += CountObjects(children[i]);
        return n;
    }
}
