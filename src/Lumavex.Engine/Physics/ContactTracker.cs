/*
 * Turns the pairs reported during a physics step into entered, stayed and exited callbacks. Report
 * gathers the current pairs; Deliver, called once they are all in, sorts them, looks each up in
 * the previous step's list and then swaps the two lists. Both lookups are binary searches, so both
 * lists must stay sorted by the pair's own comparison.
 */
using System.Runtime.InteropServices;

namespace Lumavex.Engine.Physics;

/// <summary>Compares each step's touching pairs with the last step's, and tells the listeners on both sides.</summary>
internal sealed class ContactTracker<TCollider> where TCollider : ColliderBase
{
    private List<Pair> _touching = [];
    private List<Pair> _before = [];

    private enum Phase
    {
        Entered,
        Stayed,
        Exited,
    }

    public void Report(TCollider a, TCollider b)
    {
        var isTrigger = a.IsTrigger || b.IsTrigger;
        // The lower Id goes first, so a pair matches whichever way round it is reported: colliders
        // 7 and 3 are stored as 3, 7.
        _touching.Add(a.Id < b.Id ? new Pair(a, b, isTrigger) : new Pair(b, a, isTrigger));
    }

    /// <summary>
    /// Exits go first. Pairs go by the age of their colliders, so the order is the same in every replay.
    /// </summary>
    public void Deliver()
    {
        CollectionsMarshal.AsSpan(_touching).Sort(Compare);
        foreach (var pair in _before)
        {
            // No IsRunning test here, so the side that is still active hears the exit when the
            // other collider was disabled.
            if (!Holds(_touching, pair))
                Tell(pair, Phase.Exited);
        }
        for (var i = 0; i < _touching.Count; i++)
        {
            // An earlier listener may have switched one of the two off. A contact that was never told has not begun.
            var pair = _touching[i];
            var isNew = !Holds(_before, pair);
            // A known pair with a stopped collider is told nothing but stays listed, so its exit
            // can still follow. A new one is removed, or the next step would report an exit
            // without an entry; i-- then revisits the slot that the next pair moved into.
            if (pair.A.IsRunning && pair.B.IsRunning)
                Tell(pair, isNew ? Phase.Entered : Phase.Stayed);
            else if (isNew)
                _touching.RemoveAt(i--);
        }

        (_before, _touching) = (_touching, _before);
        _touching.Clear();
    }

    private static int Compare(Pair x, Pair y) => x.CompareTo(y);

    /// <summary>
    /// BinarySearch gives a negative number when the pair is absent.
    /// </summary>
    private static bool Holds(List<Pair> sorted, Pair pair) =>
        CollectionsMarshal.AsSpan(sorted).BinarySearch(pair) >= 0;

    private static void Tell(Pair pair, Phase phase)
    {
        TellSide(new Collision<TCollider>(pair.A, pair.B), pair.IsTrigger, phase);
        TellSide(new Collision<TCollider>(pair.B, pair.A), pair.IsTrigger, phase);
    }

    private static void TellSide(Collision<TCollider> contact, bool isTrigger, Phase phase)
    {
        TellObject(contact.Own.SceneObject, contact, isTrigger, phase);
        // A body on the collider's own object is skipped, or its listeners would be told twice.
        if (contact.Own.BodyObject is { } body && body != contact.Own.SceneObject)
            TellObject(body, contact, isTrigger, phase);
    }

    private static void TellObject(SceneObject target, Collision<TCollider> contact, bool isTrigger, Phase phase)
    {
        // Index 0 is the transform. Activity and length are read again each round, since a
        // callback may switch the object off or change its components.
        for (var i = 1; target.IsActive && i < target.Components.Length; i++)
        {
            var component = target.Components[i];
            try
            {
                switch (component, isTrigger, phase)
                {
                    case (ITriggerListener<TCollider> l, true, Phase.Entered): l.TriggerEntered(contact.Other); break;
                    case (ITriggerListener<TCollider> l, true, Phase.Stayed): l.TriggerStayed(contact.Other); break;
                    case (ITriggerListener<TCollider> l, true, Phase.Exited): l.TriggerExited(contact.Other); break;
                    case (ICollisionListener<TCollider> l, false, Phase.Entered): l.CollisionEntered(contact); break;
                    case (ICollisionListener<TCollider> l, false, Phase.Stayed): l.CollisionStayed(contact); break;
                    case (ICollisionListener<TCollider> l, false, Phase.Exited): l.CollisionExited(contact); break;
                }
            }
            catch (Exception failure)
            {
                // A listener that throws is logged, and the remaining ones are still told.
                Log.Exception(failure, component);
            }
        }
    }

    private readonly record struct Pair(TCollider A, TCollider B, bool IsTrigger) : IComparable<Pair>
    {
        /// <summary>
        /// IsTrigger is part of the key: when it flips during a contact, the solid pair exits and
        /// the trigger pair enters.
        /// </summary>
        public int CompareTo(Pair other) =>
            (A.Id, B.Id, IsTrigger).CompareTo((other.A.Id, other.B.Id, other.IsTrigger));
    }
}
