namespace TarnCore;

/// <summary>Names one of the worlds in which an entangled hierarchy has a copy.</summary>
public sealed class EntangledWorld : DataAsset;

/// <summary>Has its counterparts in other worlds follow its object's parent, sibling place and destruction.</summary>
public sealed class EntangledTransform : Component
{
    public EntangledWorld? world;

    /// <summary>This object's twins by world, including the object itself.</summary>
    public ObservableDictionary<EntangledWorld, EntangledTransform?>? counterparts = [];

    /// <summary>For authoring tools; nothing reads it during play.</summary>
    public ObservableVar<EntangledTransform?> dragTheCounterpartHereToEntangle = new(null);

    public bool syncSiblingIndex = true;
    public bool resetLocalPosition = true;
    public bool resetLocalScale = true;
    public bool shouldSyncSiblingIndex = true;

    public EntangledTransform? EntangledParent => Transform.Parent?.Get<EntangledTransform>();

    public void TryAddSelf()
    {
        if (world is not null)
            counterparts?.Add(world, this);
    }

    /// <summary>Brings the counterparts of this object and of all below it under the right parents.</summary>
    public void TrySync()
    {
        if (counterparts is null)
            return;
        shouldSyncSiblingIndex |= Transform.ChildCount > 0;
        foreach (var child in Transform.Children.ToArray())
            child.Get<EntangledTransform>()?.TrySync();
        SyncTo();
    }

    public void SyncTo()
    {
        if (EntangledParent is not { counterparts: not null } parent || CounterpartIn(parent.world) == parent)
            return;
        foreach (var counterpart in LivingCounterparts())
        {
            var target = counterpart.world == world ? null : parent.CounterpartIn(counterpart.world)?.Transform;
            if (target is null || counterpart.Transform.Parent == target)
                continue;

            counterpart.Transform.SetParent(target);
            if (resetLocalPosition)
                counterpart.Transform.LocalPosition = Vector3.Zero;
            if (resetLocalScale)
                counterpart.Transform.LocalScale = Vector3.One;
        }
    }

    public void SyncAllChildrenSiblingIndex()
    {
        if (!syncSiblingIndex)
            return;
        foreach (var child in Transform.Children.ToArray())
        {
            var index = child.SiblingIndex;
            foreach (var counterpart in child.Get<EntangledTransform>()?.LivingCounterparts() ?? [])
                counterpart.Transform.SiblingIndex = index;
        }
    }

    public void ForceDestroy() => SceneObject.Destroy();

    protected override void WhenCreated()
    {
        TryAddSelf();
        shouldSyncSiblingIndex = true;
    }

    protected override void WhenEnabled() => TrySync();

    protected override void WhenParentChanged() => TrySync();

    protected override void WhenChildrenChanged() => shouldSyncSiblingIndex = true;

    protected override void AfterUpdate()
    {
        if (!syncSiblingIndex || !shouldSyncSiblingIndex)
            return;
        SyncAllChildrenSiblingIndex();
        shouldSyncSiblingIndex = false;
    }

    protected override void WhenDestroyed()
    {
        foreach (var counterpart in LivingCounterparts())
        {
            if (counterpart.world is not null)
                counterpart.counterparts?.Remove(counterpart.world);
            counterpart.ForceDestroy();
        }
        counterparts?.Clear();
    }

    private EntangledTransform? CounterpartIn(EntangledWorld? other) =>
        other is not null && counterparts?.TryGetValue(other, out var found) == true && found.IsAlive() ? found : null;

    private List<EntangledTransform> LivingCounterparts() =>
        [.. counterparts?.Values.Where(counterpart => counterpart.IsAlive()).OfType<EntangledTransform>() ?? []];
}
