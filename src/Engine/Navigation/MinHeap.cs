namespace NinjaWaves.Engine;

/// <summary>
/// A binary min-heap of (item, key) pairs for the path search. Stale entries are allowed (the search skips
/// closed cells), which is cheaper than a decrease-key. Grows only while warming up.
/// </summary>
internal sealed class MinHeap
{
    int[] _items;
    float[] _keys;

    public MinHeap(int capacity)
    {
        _items = new int[capacity];
        _keys = new float[capacity];
    }

    /// <summary>Number of entries.</summary>
    public int Count { get; private set; }

    /// <summary>Removes every entry, keeping the buffers.</summary>
    public void Clear() => Count = 0;

    /// <summary>Adds an item with its key.</summary>
    public void Push(int item, float key)
    {
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, Count * 2);
            Array.Resize(ref _keys, Count * 2);
        }
        int i = Count++;
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (_keys[parent] <= key) break;
            _items[i] = _items[parent];
            _keys[i] = _keys[parent];
            i = parent;
        }
        _items[i] = item;
        _keys[i] = key;
    }

    /// <summary>Removes and returns the item with the smallest key.</summary>
    public int Pop()
    {
        if (Count == 0) throw new InvalidOperationException("the heap is empty");
        int top = _items[0];
        int lastItem = _items[--Count];
        float lastKey = _keys[Count];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= Count) break;
            if (child + 1 < Count && _keys[child + 1] < _keys[child]) child++;
            if (_keys[child] >= lastKey) break;
            _items[i] = _items[child];
            _keys[i] = _keys[child];
            i = child;
        }
        if (Count > 0)
        {
            _items[i] = lastItem;
            _keys[i] = lastKey;
        }
        return top;
    }
}
