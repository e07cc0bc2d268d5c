using System.Collections;

namespace LastPercent.Engine.Rendering;

/// <summary>
/// A read-only view of one kind of registered render component, in the order they were enabled. Its
/// <c>foreach</c> enumerator is a struct, so walking it every frame does not allocate.
/// </summary>
public sealed class RenderList<T> : IReadOnlyList<T>
    where T : class
{
    private readonly List<T> _items = [];

    public int Count => _items.Count;

    public T this[int index] => _items[index];

    public List<T>.Enumerator GetEnumerator() => _items.GetEnumerator();

    public bool Contains(T item) => _items.Contains(item);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _items.GetEnumerator();

    internal void Add(T item)
    {
        if (!_items.Contains(item))
        {
            _items.Add(item);
        }
    }

    // Remove keeps the order of the others, so the draw order stays stable.
    internal void Remove(T item) => _items.Remove(item);
}
