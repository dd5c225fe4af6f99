namespace Ragbow.Platform;

/// <summary>
/// Scratch lists for work that may nest (a creation step can create, switch on or remove more): each
/// caller rents its own list and gives it back, so steady play allocates none.
/// </summary>
internal sealed class ListPool<T>
{
    private readonly Stack<List<T>> free = new();

    public List<T> Rent() => free.Count > 0 ? free.Pop() : new List<T>();

    public void Return(List<T> list)
    {
        list.Clear();
        free.Push(list);
    }
}
