using System.Collections.Immutable;
using Halvix.Engine.Hosting;
using Halvix.Engine.Physics;
using Halvix.Engine.Rendering;
using Halvix.Engine.UI;

namespace Halvix.Engine;

/// <summary>A node of a scene's tree. A new one is in no scene, and nothing on it runs until it is put into one.</summary>
public sealed class SceneObject : EngineObject
{
    private Scene? rootOf;

    // The children the drawing walk goes into, kept until a child is switched, added, taken, moved or changes whether
    // it has anything to draw.
    private SceneObject[] drawnChildren = [];
    private int drawnCount;
    private bool areDrawnChildrenStale;

    public SceneObject(string name, params ReadOnlySpan<Component> components)
    {
        Name = name;
        Transform = new Transform(this);
        foreach (var component in components)
        {
            AddComponent(component);
        }
    }

    public string Name { get; set; }

    public override Transform Transform { get; }

    public SceneObject? Parent { get; private set; }

    /// <summary>In drawing order: a later child covers an earlier one.</summary>
    public ImmutableArray<SceneObject> Children
    {
        get;
        private set
        {
            field = value;
            areDrawnChildrenStale = true;
            Parent?.areDrawnChildrenStale = true;
        }
    } = [];

    public ImmutableArray<Component> Components { get; private set; } = [];

    /// <summary>The components that draw, in the order of <see cref="Components"/>, which every frame looks through.</summary>
    internal ImmutableArray<Graphic> Graphics
    {
        get;
        private set
        {
            field = value;
            Parent?.areDrawnChildrenStale = true;
        }
    } = [];

    /// <summary>
    /// The children that are switched on and draw something themselves or have children, in drawing order: the drawing
    /// walk passes over the others without reading them, where a quarter of the map's objects are switched off.
    /// </summary>
    internal ReadOnlySpan<SceneObject> DrawnChildren
    {
        get
        {
            if (areDrawnChildrenStale)
            {
                GatherDrawnChildren();
            }

            return drawnChildren.AsSpan(0, drawnCount);
        }
    }

    /// <summary>The first mask among the components, if any.</summary>
    internal Mask? Mask { get; private set; }

    /// <summary>The first pointer area among the components, which a look under the pointer asks of every object.</summary>
    internal PointerArea? PointerArea { get; private set; }

    /// <summary>The first body among the components, switched on or not, which each physics step asks of every collider.</summary>
    internal Body2D? Body { get; private set; }

    /// <summary>
    /// How many pointer areas this object and those below it carry, switched on or not. A look under the pointer passes
    /// over a branch that carries none, as most of a screen's pictures and labels do.
    /// </summary>
    internal int AreasBelow { get; private set; }

    /// <summary>The first layout group among the components, switched on or not.</summary>
    internal LayoutGroup? Group { get; private set; }

    /// <summary>The first component that measures what it shows, which a layout asks of each object it sizes.</summary>
    internal ILayoutContent? Content { get; private set; }

    /// <summary>
    /// How many layout groups and rectangles sized to fit their content this object and those below it carry, switched
    /// on or not. Working out a layout passes over a branch that carries none, as all of the map's world does.
    /// </summary>
    internal int LayoutsBelow { get; private set; }

    public Scene? Scene => Parent is null ? rootOf : Parent.Scene;

    /// <summary>The opacity of this object and everything below it, as one picture.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>This object's own switch, whatever its ancestors'.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsActiveInHierarchy { get; private set; }

    private protected override SceneObject Owner => this;

    public void SetActive(bool isActive)
    {
        if (IsActive != isActive)
        {
            IsActive = isActive;
            Parent?.areDrawnChildrenStale = true;
            Refresh();
        }
    }

    public T AddComponent<T>(T component)
        where T : Component
    {
        component.Attach(this);
        Components = Components.Add(component);
        if (component is Graphic graphic)
        {
            Graphics = Graphics.Add(graphic);
        }

        Mask ??= component as Mask;
        PointerArea ??= component as PointerArea;
        Body ??= component as Body2D;
        Group ??= component as LayoutGroup;
        if (Content is null && component is ILayoutContent content)
        {
            Content = content;
            InvalidateLayout();
        }

        if (component is PointerArea)
        {
            CountAreas(1);
        }

        if (component is LayoutGroup)
        {
            CountLayouts(1);
        }

        component.Refresh();
        return component;
    }

    /// <summary>Makes this the last child of <paramref name="parent"/>; its local position stays as it is.</summary>
    public void SetParent(SceneObject parent)
    {
        Detach();
        Parent = parent;
        parent.Children = parent.Children.Add(this);
        parent.CountAreas(AreasBelow);
        parent.CountLayouts(LayoutsBelow);
        Refresh();
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent is not null)
        {
            var others = Parent.Children.Remove(this);
            Parent.Children = others.Insert(Math.Min(index, others.Length), this);
            InvalidateLayout();
        }
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Makes this a root that stays when other scenes are loaded.</summary>
    public void SurviveSceneLoads() => Runtime.Current.Scenes.Survivors.Add(this);

    /// <summary>Disables and destroys this object and everything below it, at once.</summary>
    public override void Destroy()
    {
        if (!IsDestroyed)
        {
            SetActive(false);
            DestroyTree();
            Detach();
        }
    }

    internal void Remove(Component component)
    {
        Components = Components.Remove(component);
        if (component is Graphic graphic)
        {
            Graphics = Graphics.Remove(graphic);
        }

        if (component == Mask)
        {
            Mask = GetComponent<Mask>();
        }

        if (component == PointerArea)
        {
            PointerArea = GetComponent<PointerArea>();
        }

        if (component is PointerArea)
        {
            CountAreas(-1);
        }

        if (component == Body)
        {
            Body = GetComponent<Body2D>();
        }

        if (component == Group)
        {
            Group = GetComponent<LayoutGroup>();
        }

        if (component is LayoutGroup)
        {
            CountLayouts(-1);
        }

        if (component == Content)
        {
            Content = GetComponent<ILayoutContent>();
            InvalidateLayout();
        }
    }

    internal void BecomeRoot(Scene scene)
    {
        Detach();
        rootOf = scene;
        scene.Roots = scene.Roots.Add(this);
        UpdateActivity();
    }

    /// <summary>
    /// Notes a change to this object that a layout may read: its switch, place among its siblings, rectangle or content.
    /// Only a layout group around it or a layout within it reads those, so a change elsewhere leaves the layout as it is.
    /// </summary>
    internal void InvalidateLayout()
    {
        if (IsActiveInHierarchy && (LayoutsBelow > 0 || Parent?.Group is not null))
        {
            Runtime.Current.Scenes.IsLayoutStale = true;
        }
    }

    internal void RefreshComponents()
    {
        foreach (var component in Components)
        {
            component.Refresh();
        }

        foreach (var child in Children)
        {
            if (child.IsActive)
            {
                child.RefreshComponents();
            }
        }
    }

    // The whole tree changes first, so that no hook sees it half switched.
    private void Refresh()
    {
        var wasActive = IsActiveInHierarchy;
        UpdateActivity();

        // A hook may hide or move an object whose ancestor is being switched off before that switch has reached it.
        if (!wasActive || !IsActiveInHierarchy)
        {
            RefreshComponents();
        }
    }

    private void UpdateActivity()
    {
        InvalidateLayout();
        var isActive = IsActive && !IsDestroyed && (Parent?.IsActiveInHierarchy ?? rootOf is not null);
        if (isActive != IsActiveInHierarchy)
        {
            IsActiveInHierarchy = isActive;
            InvalidateLayout();
            foreach (var child in Children)
            {
                child.UpdateActivity();
            }
        }
    }

    private void GatherDrawnChildren()
    {
        areDrawnChildrenStale = false;
        var children = Children;
        if (drawnChildren.Length < children.Length)
        {
            drawnChildren = new SceneObject[children.Length];
        }

        drawnCount = 0;
        foreach (var child in children)
        {
            if (child.IsActive && !(child.Graphics.IsEmpty && child.Children.IsEmpty))
            {
                drawnChildren[drawnCount++] = child;
            }
        }

        // What was taken is not kept alive by the list.
        Array.Clear(drawnChildren, drawnCount, drawnChildren.Length - drawnCount);
    }

    private void DestroyTree()
    {
        IsDestroyed = true;
        foreach (var component in Components)
        {
            component.Destroy();
        }

        foreach (var child in Children)
        {
            child.DestroyTree();
        }
    }

    private void CountAreas(int change)
    {
        for (SceneObject? each = this; change != 0 && each is not null; each = each.Parent)
        {
            each.AreasBelow += change;
        }
    }

    /// <summary>Counts a rectangle that begins or stops fitting its content, or a layout group put on or taken off.</summary>
    internal void CountLayouts(int change)
    {
        for (SceneObject? each = this; change != 0 && each is not null; each = each.Parent)
        {
            each.LayoutsBelow += change;
        }
    }

    private void Detach()
    {
        // The group it leaves closes up.
        InvalidateLayout();
        Parent?.CountAreas(-AreasBelow);
        Parent?.CountLayouts(-LayoutsBelow);
        Parent?.Children = Parent.Children.Remove(this);
        rootOf?.Roots = rootOf.Roots.Remove(this);
        Parent = null;
        rootOf = null;
    }
}
