/*
 * Keeps the scene tree, in which each node links to its parent and children and holds a local pose
 * and components. World poses are computed on each read by walking up the parents, whereas the
 * effective active state is stored in every node and pushed down the tree when a flag or parent
 * changes. Component hooks, routines and destruction go through the World, which makes the objects
 * and holds destroys back while hooks run. A component therefore has to be attached here before
 * the World registers it.
 */
using System.Numerics;

namespace SlapDuel.Engine.Scenes;

/// <summary>A named node of the scene tree with a local pose, an active flag and components.</summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> children = new();
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    /// <summary>
    /// World.CreateObject calls this and also lists the object; one missing from that list would
    /// not be found by name or cleared as a root by a scene load.
    /// </summary>
    internal SceneObject(World world, string name, SceneObject? parent)
    {
        World = world;
        Name = name;
        if (parent is not null)
        {
            Parent = parent;
            parent.children.Add(this);
        }

        // A child made under an inactive parent starts inactive, so components added to it get
        // Awake but no OnEnable yet.
        ActiveInHierarchy = parent?.ActiveInHierarchy ?? true;
    }

    public World World { get; }

    public string Name { get; set; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    public Vector3 LocalPosition { get; set; }

    public Quaternion LocalRotation { get; set; } = Quaternion.Identity;

    public Vector3 LocalScale { get; set; } = Vector3.One;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>
    /// Set by the World after the OnDestroy hooks have run; until then a pending object still
    /// counts as live in name searches.
    /// </summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True once <see cref="Destroy"/> was asked; the object goes at the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>Kept across scene loads.</summary>
    public bool IsPersistent { get; internal set; }

    /// <summary>
    /// Scale, then rotation, then translation: with scale 2, no rotation and position (5,0,0), the
    /// local point (1,0,0) lands at (7,0,0).
    /// </summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation) * Matrix4x4.CreateTranslation(LocalPosition);

    public Matrix4x4 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : Vector3.Transform(LocalPosition, Parent.WorldMatrix);
        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
                return;
            }

            // Undoes the parent's transform: under an unrotated parent at x = 10 with scale 2, a
            // world x of 14 is stored as local x 2.
            Matrix4x4.Invert(Parent.WorldMatrix, out var inverse);
            LocalPosition = Vector3.Transform(value, inverse);
        }
    }

    public Quaternion Rotation
    {
        // The local rotation applies first, then the parent's.
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public SceneObject Root => Parent is null ? this : Parent.Root;

    public T AddComponent<T>(T component)
        where T : Component
    {
        // The order matters: Register runs Awake and perhaps OnEnable at once, and those hooks may
        // need the owner and find this component through GetComponent. Start comes later, in the
        // World's pass over pending starts.
        component.Attach(this);
        components.Add(component);
        World.Register(component);
        return component;
    }

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T t)
            {
                return t;
            }
        }

        return null;
    }

    public T? GetComponentInChildren<T>()
        where T : class
    {
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Appends to the caller's list without clearing it, parents before children, inactive objects
    /// included.
    /// </summary>
    public void GetComponentsInChildren<T>(List<T> into)
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T t)
            {
                into.Add(t);
            }
        }

        foreach (var child in children)
        {
            child.GetComponentsInChildren(into);
        }
    }

    /// <summary>Finds a direct child by name, or a descendant by a path such as "Arm/Hand".</summary>
    public SceneObject? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            // The first child with a matching name is taken with no backtracking: if two children
            // are called "Arm" and only the second has "Hand", "Arm/Hand" gives null.
            SceneObject? next = null;
            foreach (var child in current.children)
            {
                if (child.Name == part)
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    /// <summary>Finds the first descendant (depth first, this object included) with the given name.</summary>
    public SceneObject? FindDeep(string name)
    {
        if (Name == name)
        {
            return this;
        }

        foreach (var child in children)
        {
            var found = child.FindDeep(name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public void SetParent(SceneObject? parent, bool keepWorldPose = false)
    {
        if (parent == Parent)
        {
            return;
        }

        // Walks up from the new parent before anything changes; a cycle would make the recursive
        // pose and tree walks endless.
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{Name}' cannot be put under '{parent!.Name}', which is itself or one of its children");
            }
        }

        // Read while the old parent is still linked, since both depend on it. Scale is not
        // compensated, so the world size can change even when the pose is kept.
        var position = Position;
        var rotation = Rotation;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        if (keepWorldPose)
        {
            Position = position;
            Rotation = rotation;
        }

        RefreshActiveFromParent();
    }

    public void SetActive(bool active)
    {
        if (activeSelf == active || IsDestroyed)
        {
            return;
        }

        activeSelf = active;
        RefreshActiveFromParent();
    }

    /// <summary>Destroys this object and its children at the end of the frame.</summary>
    public void Destroy() => World.Destroy(this);

    public override string ToString() => Name;

    internal void ForEachInTree(Action<SceneObject> action)
    {
        action(this);
        // Indexing rather than foreach lets the action add children during the walk; they are
        // visited too.
        for (var i = 0; i < children.Count; i++)
        {
            children[i].ForEachInTree(action);
        }
    }

    internal void DetachFromParent()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }

    private void RefreshActiveFromParent()
    {
        // Enable and disable handlers may destroy objects; that waits until this tree has been walked.
        World.BeginDefer();
        try
        {
            RefreshActive(Parent?.ActiveInHierarchy ?? true);
        }
        finally
        {
            World.EndDefer();
        }
    }

    private void RefreshActive(bool parentActive)
    {
        var now = parentActive && activeSelf && !IsDestroyed;
        // An unchanged node ends the walk, because its descendants depend on it and their own
        // flags. Activating a child under an inactive parent stops here, with only its flag
        // recorded.
        if (now == ActiveInHierarchy)
        {
            return;
        }

        // Stored before the hooks run, since NotifyActiveChanged reads it to choose between
        // OnEnable and OnDisable.
        ActiveInHierarchy = now;
        if (!now)
        {
            World.Routines.StopAllOn(this);
        }

        for (var i = 0; i < components.Count; i++)
        {
            World.NotifyActiveChanged(components[i]);
        }

        for (var i = 0; i < children.Count; i++)
        {
            children[i].RefreshActive(now);
        }
    }
}
