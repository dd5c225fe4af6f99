namespace Ragbow.Platform;

/// <summary>What one frame shows: world items by sorting order, then screen items by sorting order.</summary>
public sealed class DrawList
{
    private DrawItem[] items = new DrawItem[256];
    private long sequence;

    public int Count { get; private set; }
    public CameraView Camera { get; set; }

    public ref DrawItem this[int index] => ref items[index];

    public ReadOnlySpan<DrawItem> Items => items.AsSpan(0, Count);

    public void Clear()
    {
        Count = 0;
        sequence = 0;
    }

    public void Add(in DrawItem item)
    {
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[Count] = item;
        items[Count].Sequence = sequence++;
        Count++;
    }

    internal void Sort() => Array.Sort(items, 0, Count, Comparer.Instance);

    private sealed class Comparer : IComparer<DrawItem>
    {
        public static readonly Comparer Instance = new();

        public int Compare(DrawItem x, DrawItem y)
        {
            if (x.Screen != y.Screen) return x.Screen ? 1 : -1;
            var byOrder = x.Order.CompareTo(y.Order);
            return byOrder != 0 ? byOrder : x.Sequence.CompareTo(y.Sequence);
        }
    }
}
