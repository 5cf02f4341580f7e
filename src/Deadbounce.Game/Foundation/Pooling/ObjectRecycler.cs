using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Foundation.Pooling;

/// <summary>
/// The pool behind one template. Objects in use, free ones and ones returned but left visible each
/// sit in a list through their own node; the pool never destroys what it made.
/// </summary>
public sealed class ObjectRecycler
{
    public readonly LinkedList<RecycleableObject> activeObjects = new();
    public readonly LinkedList<RecycleableObject> inactiveObjects = new();
    public readonly LinkedList<RecycleableObject> freedActiveObjects = new();
    private readonly RecycleableObject _template;
    public readonly Transform? parentTransform;
    public bool generateNew;

    public ObjectRecycler(RecycleableObject template, int totalObjectsAtStart, bool n, Transform? parent)
    {
        _template = template;
        parentTransform = parent;
        for (var i = 0; i < totalObjectsAtStart; i++)
        {
            var made = AddNew();
            made.SetActive(false);
            inactiveObjects.AddFirst(made.recyclerNode!);
        }
        generateNew = n;
    }

    public RecycleableObject template => _template;

    public int activeObjectCount => activeObjects.Count;

    /// <summary>
    /// The next object to use: a freed-but-visible one first, then a free one, then a new clone when
    /// allowed, and otherwise the oldest object in use, taken from whoever had it.
    /// </summary>
    public RecycleableObject nextFree
    {
        get
        {
            var node = freedActiveObjects.First ?? inactiveObjects.First;
            if (node != null)
            {
                MoveToFront(node, activeObjects);
                node.Value.OnRecycled();
                return node.Value;
            }
            if (generateNew || activeObjects.Last == null)
            {
                var made = AddNew();
                activeObjects.AddFirst(made.recyclerNode!);
                made.OnRecycled();
                return made;
            }
            var stolen = activeObjects.Last;
            MoveToFront(stolen, activeObjects);
            stolen.Value.OnFree();
            stolen.Value.OnRecycled();
            return stolen.Value;
        }
    }

    /// <summary>Clones the template and introduces the clone to this pool; the clone is in no list yet.</summary>
    public RecycleableObject AddNew()
    {
        var clone = Template.Clone(_template.Object);
        var made = clone.Get<RecycleableObject>()!;
        made.OnAdd(this, _template, new LinkedListNode<RecycleableObject>(made));
        return made;
    }

    /// <summary>
    /// Makes <paramref name="count"/> clones ahead of need, switched off and behind every free object, so that a pool
    /// that would grow in play hands one out instead. A spare has run none of its hooks: it wakes when first handed
    /// out, where a new clone would have been made, and draws from the game's random source just as that clone would.
    /// </summary>
    public void AddSpares(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var made = Template.CloneInactive(_template.Object).Get<RecycleableObject>()!;
            made.OnAdd(this, _template, new LinkedListNode<RecycleableObject>(made));
            inactiveObjects.AddLast(made.recyclerNode!);
        }
    }

    /// <summary>Returns an object in use; one that is already free is left alone.</summary>
    public void FreeObject(RecycleableObject objectToFree)
    {
        var node = objectToFree.recyclerNode;
        if (node?.List != activeObjects)
            return;
        MoveToFront(node, inactiveObjects);
        objectToFree.OnFree();
        objectToFree.SetActive(false);
    }

    /// <summary>Returns an object in use but leaves it visible; such objects are handed out first.</summary>
    public void FreeObjectActive(RecycleableObject objectToFree)
    {
        var node = objectToFree.recyclerNode;
        if (node?.List != activeObjects)
            return;
        MoveToFront(node, freedActiveObjects);
        objectToFree.OnFree();
    }

    public void FreeActiveObjects()
    {
        while (freedActiveObjects.First is { } node)
        {
            MoveToFront(node, inactiveObjects);
            node.Value.SetActive(false);
        }
    }

    public void FreeAll()
    {
        while (activeObjects.First is { } node)
            FreeObject(node.Value);
    }

    /// <summary>Front to back, so the most recently handed out comes first.</summary>
    public void OperateOnActiveObjects(Action<RecycleableObject> action)
    {
        for (var node = activeObjects.First; node != null;)
        {
            var next = node.Next;
            action(node.Value);
            node = next;
        }
    }

    private static void MoveToFront(LinkedListNode<RecycleableObject> node, LinkedList<RecycleableObject> list)
    {
        node.List?.Remove(node);
        list.AddFirst(node);
    }
}
