namespace Ragbow.Platform;

/// <summary>What one frame shows: world items by sorting order, then screen items by sorting order.</summary>
public sealed class DrawList
{
    private DrawItem[] items = new DrawItem[256];
    private DrawItem[] sorted = [];
    private long[] keys = [];
    private int[] slots = [];

    public int Count { get; private set; }
    public CameraView Camera { get; set; }

    public ref DrawItem this[int index] => ref items[index];

    public ReadOnlySpan<DrawItem> Items => items.AsSpan(0, Count);

    public void Clear() => Count = 0;

    public void Add(in DrawItem item)
    {
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[Count++] = item;
    }

    // Items are large: sorting them with a comparer copied each one many times over. Sorting packed keys
    // (screen, order, then the order added) and moving each item once gives the same order.
    internal void Sort()
    {
        if (keys.Length < Count)
        {
            keys = new long[items.Length];
            slots = new int[items.Length];
        }
        for (var i = 0; i < Count; i++)
        {
            ref readonly var item = ref items[i];
            // Bit 62 the screen, bits 30-61 the order (sign flipped to sort as unsigned), below them the
            // place it was added at: a frame holds far fewer than 2^30 items.
            var order = (long)((uint)item.Order ^ 0x80000000u);
            keys[i] = (item.Screen ? 1L << 62 : 0L) | (order << 30) | (uint)i;
            slots[i] = i;
        }
        Array.Sort(keys, slots, 0, Count);
        if (sorted.Length < items.Length) sorted = new DrawItem[items.Length];
        for (var i = 0; i < Count; i++) sorted[i] = items[slots[i]];
        (items, sorted) = (sorted, items);
    }
}
