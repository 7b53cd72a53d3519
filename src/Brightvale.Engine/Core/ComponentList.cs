namespace Brightvale.Engine.Core;

/// <summary>
/// An object's components in order, read straight from the object's own array: a crowd's thousands of
/// objects each carried a list object around an array of two.
/// </summary>
internal readonly struct ComponentList
{
    private readonly GameObject _owner;

    internal ComponentList(GameObject inOwner) => _owner = inOwner;

    public int Count => _owner.ComponentCount;

    public Component this[int index]
    {
        get => (uint)index < (uint)_owner.ComponentCount ? _owner.ComponentArray[index] : throw new ArgumentOutOfRangeException(nameof(index));
        set
        {
            if ((uint)index >= (uint)_owner.ComponentCount) throw new ArgumentOutOfRangeException(nameof(index));
            _owner.ComponentArray[index] = value;
            _owner.ComponentVersion++;
        }
    }

    public void Add(Component inComponent) => _owner.AddToComponents(inComponent);

    public bool Remove(Component inComponent) => _owner.RemoveFromComponents(inComponent);

    public int IndexOf(Component inComponent) => Array.IndexOf(_owner.ComponentArray, inComponent, 0, _owner.ComponentCount);

    public Component[] ToArray() => _owner.ComponentArray.AsSpan(0, _owner.ComponentCount).ToArray();

    public Enumerator GetEnumerator() => new(_owner);

    /// <summary>Walks the components; like a list's walk, a change to them on the way is an error.</summary>
    public struct Enumerator
    {
        private readonly GameObject _owner;
        private readonly int _version;
        private int _index;

        internal Enumerator(GameObject inOwner)
        {
            _owner = inOwner;
            _version = inOwner.ComponentVersion;
            _index = -1;
        }

        public readonly Component Current => _owner.ComponentArray[_index];

        public bool MoveNext()
        {
            if (_version != _owner.ComponentVersion) throw new InvalidOperationException("Collection was modified; enumeration operation may not execute.");
            return ++_index < _owner.ComponentCount;
        }
    }
}
