using System.Collections;

namespace Halvo.Engine.Utilities;

/// <summary>A stack that forgets its oldest item when it is full. It enumerates from the oldest to the newest.</summary>
public sealed class FixedSizeStack<T>(int size) : IReadOnlyCollection<T>
{
    private readonly List<T> stack = [];

    public int maxSize => size;

    public int Count => stack.Count;

    public void Push(T item)
    {
        stack.Add(item);
        if (Count > maxSize)
            stack.RemoveAt(0);
    }

    public T Peek() => stack[^1];

    public T Pop()
    {
        var top = Peek();
        stack.RemoveAt(Count - 1);
        return top;
    }

    public IEnumerator<T> GetEnumerator() => stack.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
