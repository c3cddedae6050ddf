/*
 * Lets skills react when an object touches another, through triggers or collisions, in 2D and in
 * 3D. The public methods differ only in the event they pick from the object's hit volume; they
 * pass it with the handler and the event name to one shared helper, which subscribes and returns
 * the target for chaining. Calls on the same object share its hit volume, so their listeners add
 * up on the same events.
 */
using Lumavex.Engine.Physics;
using TarnCore;

namespace Tarn.Modules;

// Each of these adds the hit volume if it is missing, and one more listener that stays for good. At each contact the
// handler runs, and then the custom event, if one is named, gets the contact and the other body.
public static partial class SkillAPI
{
    /// <summary>
    /// Shoot2DMechanic hooks its projectiles here with a handler and no event name. Calling this
    /// twice with the same handler makes it run twice for each contact.
    /// </summary>
    public static SceneObject OnTriggerEnter2D(
        this SceneObject target, Action<Collider2D>? handler, string? customEventId = null) =>
        Hook(target, target.GetOrAddComponent<HitBox2D>().onTriggerEnter2D, handler, customEventId);

    public static SceneObject OnTriggerExit2D(
        this SceneObject target, Action<Collider2D>? handler, string? customEventId = null) =>
        Hook(target, target.GetOrAddComponent<HitBox2D>().onTriggerExit2D, handler, customEventId);

    public static SceneObject OnTriggerStay2D(
        this SceneObject target, Action<Collider2D>? handler, string? customEventId = null) =>
        Hook(target, target.GetOrAddComponent<HitBox2D>().onTriggerStay2D, handler, customEventId);

    /// <summary>
    /// A collision hands over the whole Collision object, where a trigger hands over just the other
    /// collider, so handlers for the two are not interchangeable.
    /// </summary>
    public static SceneObject OnCollisionEnter2D(
        this SceneObject target, Action<Collision<Collider2D>>? handler, string? customEventId = null) =>
        Hook(target, target.GetOrAddComponent<HitBox2D>().onCollisionEnter2D, handler, customEventId);

    public static SceneObject OnCollisionExit2D(
        this SceneObject target, Action<Collision<Collider2D>>? handler, string? customEventId = null) =>
        Hook(target, target.GetOrAddComponent<HitBox2D>().onCollisionExit2D, handler, customEventId);

    public static SceneObject OnCollisionStay2D(
        this SceneObject target, Action<Collision<Collider2D>>? handler, string? customEventId = null) =>
        Hook(target, target.GetOrAddComponent<HitBox2D>().onCollisionStay2D, handler, customEventId);

    /// <summary>
    /// The 3D methods use HitBox and not HitBox2D, so an object hooked in both ways carries both
    /// components.
    /// </summary>
    public static SceneObject OnTriggerEnter(
        this SceneObject target, Action<Collider>? handler, string? customEventId = null) =>
        Hook(target, target.GetOrAddComponent<HitBox>().onTriggerEnter, handler, customEventId);

    public static SceneObject OnTriggerExit(
        this SceneObject target, Action<Collider>? handler, string? customEventId = null) =>
        Hook(target, target.GetOrAddComponent<HitBox>().onTriggerExit, handler, customEventId);

    public static SceneObject OnTriggerStay(
        this SceneObject target, Action<Collider>? handler, string? customEventId = null) =>
        Hook(target, target.GetOrAddComponent<HitBox>().onTriggerStay, handler, customEventId);

    public static SceneObject OnCollisionEnter(
        this SceneObject target, Action<Collision<Collider>>? handler, string? customEventId = null) =>
        Hook(target, target.GetOrAddComponent<HitBox>().onCollisionEnter, handler, customEventId);

    public static SceneObject OnCollisionExit(
        this SceneObject target, Action<Collision<Collider>>? handler, string? customEventId = null) =>
        Hook(target, target.GetOrAddComponent<HitBox>().onCollisionExit, handler, customEventId);

    public static SceneObject OnCollisionStay(
        this SceneObject target, Action<Collision<Collider>>? handler, string? customEventId = null) =>
        Hook(target, target.GetOrAddComponent<HitBox>().onCollisionStay, handler, customEventId);

    /// <summary>
    /// The type of the contact and of the body follow from the event passed in, which lets one
    /// helper serve triggers and collisions in both dimensions. The handler and the name may both
    /// be missing; the listener is then added all the same and does nothing.
    /// </summary>
    private static SceneObject Hook<TContact, TBody>(
        SceneObject target, WiredEvent<TContact, TBody> contactEvent, Action<TContact>? handler, string? customEventId)
    {
        // The listener captures the target, so the custom event is raised on the object that was
        // hooked and not on the one it touched.
        contactEvent.AddListener((contact, body) =>
        {
            // An exception in the handler leaves the listener here, and the custom event is then
            // not raised for that contact.
            handler?.Invoke(contact);
            // An empty name counts as none, just like null.
            if (!string.IsNullOrEmpty(customEventId))
                target.TriggerCustomEvent(customEventId, contact, body);
        });
        return target;
    }
}
