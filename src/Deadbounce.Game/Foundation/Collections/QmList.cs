namespace Deadbounce.Game.Foundation.Collections;

/// <summary>
/// A light growable array list. Hot loops read <see cref="buffer"/> and <see cref="Count"/> directly,
/// so the indexer does not compare against the count, and growth comes in large steps so that
/// per-turn lists stop allocating after the first turns.
/// </summary>
public sealed class QmList<T>
{
    private const int MinimumGrowth = 32;

    private int _count;
    public T[]? buffer;

    public QmList(int capacity = 0)
    {
        buffer = new T[capacity];
    }

    public int Count => _count;

    public T this[int i]
    {
        get => buffer![i];
        set => buffer![i] = value;
    }

    public void Add(T item)
    {
        if (buffer == null || _count == buffer.Length)
            AllocateMore();
        buffer![_count++] = item;
    }

    public void Insert(int index, T item)
    {
        if (buffer == null || _count == buffer.Length)
            AllocateMore();
        if (index >= _count)
        {
            buffer![_count++] = item;
            return;
        }
        Array.Copy(buffer!, index, buffer!, index + 1, _count - index);
        buffer![index] = item;
        _count++;
    }

    public bool Remove(T item)
    {
        var index = IndexOf(item);
        if (index < 0)
            return false;
        RemoveAt(index);
        return true;
    }

    public void RemoveAt(int index)
    {
        if (buffer == null || index >= _count)
            return;
        _count--;
        Array.Copy(buffer, index + 1, buffer, index, _count - index);
    }

    public bool Contains(T item) => IndexOf(item) >= 0;

    public int IndexOf(T item)
    {
        if (buffer == null)
            return -1;
        var comparer = EqualityComparer<T>.Default;
        for (var i = 0; i < _count; i++)
        {
            if (comparer.Equals(buffer[i], item))
                return i;
        }
        return -1;
    }

    /// <summary>Keeps the storage and its contents, so refilling up to the old size allocates nothing.</summary>
    public void Clear() => _count = 0;

    public void Release()
    {
        buffer = null;
        _count = 0;
    }

    public void Trim()
    {
        if (_count == 0)
        {
            buffer = null;
            return;
        }
        if (_count < buffer!.Length)
        {
            var trimmed = new T[_count];
            Array.Copy(buffer, trimmed, _count);
            buffer = trimmed;
        }
    }

    /// <summary>Hands out the list's own storage, not a copy; it stays shared until the list next grows.</summary>
    public T[]? ToArray()
    {
        Trim();
        return buffer;
    }

    /// <summary>A stable exchange sort: the lists it serves are short, and equal items must keep their order.</summary>
    public void Sort(Comparison<T> comparer)
    {
        if (buffer == null)
            return;
        bool swapped;
        do
        {
            swapped = false;
            for (var i = 1; i < _count; i++)
            {
                if (comparer(buffer[i - 1], buffer[i]) > 0)
                {
                    (buffer[i - 1], buffer[i]) = (buffer[i], buffer[i - 1]);
                    swapped = true;
                }
            }
        }
        while (swapped);
    }

    public Enumerator GetEnumerator() => new(this);

    private void AllocateMore()
    {
        var newLength = buffer == null ? MinimumGrowth : Math.Max(MinimumGrowth, buffer.Length * 2);
        var grown = new T[newLength];
        if (buffer != null && _count > 0)
            Array.Copy(buffer, grown, _count);
        buffer = grown;
    }

    /// <summary>Reads the count before every step, so items added during a walk are visited and removals end it sooner.</summary>
    public struct Enumerator
    {
        private readonly QmList<T> _list;
        private int _index;

        internal Enumerator(QmList<T> list)
        {
            _list = list;
            _index = -1;
        }

        public readonly T Current => _list.buffer![_index];

        public bool MoveNext()
        {
            if (_list.buffer == null)
                return false;
            _index++;
            return _index < _list._count;
        }

        public readonly void Reset() => throw new NotSupportedException("Take a fresh iterator instead.");
    }
}
