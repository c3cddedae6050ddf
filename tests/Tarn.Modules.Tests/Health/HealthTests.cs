/*
 * Checks how health is lowered, raised, credited and reported, using a fresh "Hero" with a
 * HealthOwner for each test case. The constructor attaches listeners that write events to _heard,
 * so a test can compare both the values and the order in which events came. The tests then go from
 * direct calls on the owner, through a validation that holds health up, to damage credited through
 * mechanics and to contact damage in 2D and 3D. Game time moves only when a test steps Game, which
 * is why recorded times can be compared exactly.
 */
using Lumavex.Engine.Physics;
using TarnCore;

namespace Tarn.Modules.Tests;

public sealed class HealthTests : ModuleScene
{
    private readonly List<string> _heard = [];
    private readonly HealthOwner _owner;

    public HealthTests()
    {
        // The listeners are attached before a test body runs, so _heard starts with the first
        // change a test makes. A null source is written as "nobody", which keeps uncredited
        // changes visible in the list.
        _owner = new SceneObject("Hero").Add<HealthOwner>();
        _owner.onDeath.AddListener(() => _heard.Add("death"));
        _owner.onTakeDamage.AddListener(source => _heard.Add($"damage from {source?.Name ?? "nobody"}"));
        _owner.onHeal.AddListener(source => _heard.Add($"heal from {source?.Name ?? "nobody"}"));
    }

    [Fact]
    public void HealthStaysInRangeAndEachChangeIsRecorded()
    {
        Game.Seconds(1);
        _owner.TakeDamage(20);
        // Health starts at 100, so 20 damage leaves 80. The time is 1 because one second was
        // stepped before the hit.
        Assert.Equal((80, 20, 1), (_owner.health.Value, _owner.lastTookDamage.Value, _owner.lastDamagedTime.Value));

        _owner.Heal(50);
        _owner.Heal(50);
        // The first heal has room for only 20 of its 50 and is recorded as -20, healing being
        // negative damage. The second changes nothing, so it must not overwrite that record with
        // 0, yet it still raises onHeal.
        Assert.Equal((100, -20), (_owner.health.Value, _owner.SceneObject.GetLastTookDamage()));
        Assert.Equal(["damage from nobody", "heal from nobody", "heal from nobody"], _heard);
    }

    [Fact]
    public void AnOwnerDiesOncePerLife()
    {
        // The bar's scale is health times 0.5 on each axis: 0 at death, and 50 once Revive brings
        // health back to 100.
        var bar = _owner.SceneObject.AddChild("Bar").Add(new ScaleWithHealth { scaleMultiplier = 0.5f });
        Game.Seconds(2);
        _owner.TakeDamage(150);
        // A hit on a dead owner still raises onTakeDamage but must not raise a second death or
        // move lastDiedTime.
        _owner.TakeDamage(1);
        Assert.Equal((0, true, 2), (_owner.health.Value, _owner.isDead.Value, _owner.lastDiedTime.Value));
        Assert.Equal(Vector3.Zero, bar.Transform.LocalScale);

        _owner.Revive();
        Assert.Equal(new Vector3(50), bar.Transform.LocalScale);
        // A negative heal can kill too. Revive began a new life, so a second "death" is expected,
        // and as with damage it comes before the event of the change that caused it.
        _owner.Heal(-100);
        Assert.Equal(["death", "damage from nobody", "damage from nobody", "death", "heal from nobody"], _heard);
    }

    [Fact]
    public void AnEarlierValidationCanPreventADeath()
    {
        var owner = new HealthOwner();
        // The validation is registered before the owner joins an object. It turns 100 - 500 = -400
        // into 1, so the owner never reaches 0 and isDead stays false.
        owner.health.AddValidation(proposal => proposal.Value = MathF.Max(proposal, 1));
        new SceneObject("Shielded").Add(owner).TakeDamage(500);

        Assert.Equal((1, false), (owner.health.Value, owner.isDead.Value));
    }

    [Fact]
    public void DamageIsCreditedToTheActorButAMechanicNamesItself()
    {
        // Neither the limb nor the weapon carries the component that is looked for: health is
        // found on Hero above the limb, and the actor on Villain above the weapon.
        var limb = _owner.SceneObject.AddChild("Limb");
        var weapon = new SceneObject("Villain").Add<MechanicOwner>().SceneObject.AddChild("Weapon");
        var strike = weapon.Add(new TakeDamageMechanic { damage = new FloatStat(5) });
        var mend = weapon.Add(new HealMechanic { amount = new FloatStat(2) });
        // This listener runs before the damage lands, so it reads 98 (100 less two hits of 1). The
        // heal listener below runs afterwards: 98 - 5 + 2 = 95.
        strike.onExecuted.AddListener((owner, _) => _heard.Add($"striking at {owner.health}"));
        mend.onExecuted.AddListener((owner, _) => _heard.Add($"mended to {owner.health}"));

        limb.TakeDamageFrom(1, weapon);
        // Rock has no MechanicOwner, so the damage counts but is credited to nobody.
        limb.TakeDamageFrom(1, new SceneObject("Rock"));
        strike.TakeDamage(limb.Transform);
        mend.Heal(limb);
        // No HealthOwner stands on or above the weapon, and the next call passes null. Both must
        // pass quietly, adding nothing to _heard.
        strike.TakeDamage(weapon);
        mend.Heal(null);

        Assert.Equal(
            [
                "damage from Villain", "damage from nobody",
                "striking at 98", "damage from Weapon", "heal from Weapon", "mended to 95",
            ],
            _heard);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void AContactDamagesTheRightLayerOncePerInterval(bool isSpatial, bool isTrigger)
    {
        var (spikes, layers) = (new SceneObject("Spikes"), LayerMask.Of(3));
        spikes.Add<Component>(
            isSpatial ? new BoxCollider { IsTrigger = isTrigger } : new BoxCollider2D { IsTrigger = isTrigger });
        var damager = spikes.Add<Component>(
            isSpatial ? new DamageOnHit { targetLayer = layers } : new DamageOnHit2D { targetLayer = layers });
        Game.Seconds(1);

        // The calls run from left to right within one interval. Layer 2 is outside the mask, the
        // first victim on layer 3 loses 1, and the next one is spared although it is a new object:
        // the interval belongs to the damager, not to the victim.
        Assert.Equal([100, 99, 100],
            [HealthAfterTouch(layer: 2), HealthAfterTouch(layer: 3), HealthAfterTouch(layer: 3)]);
        // Another second ends the interval, so only the disabled state can explain the untouched
        // victim that follows. Enabling it again hurts the next one without further waiting.
        Game.Seconds(1);
        damager.Enabled = false;
        Assert.Equal(100, HealthAfterTouch(layer: 3));
        damager.Enabled = true;
        Assert.Equal(99, HealthAfterTouch(layer: 3));

        float HealthAfterTouch(int layer)
        {
            var victim = new SceneObject("Victim") { Layer = layer };
            victim.Transform.Position = new Vector3(0.9f, 0, 0);
            victim.Add<Component>(isSpatial ? new Rigidbody() : new Rigidbody2D());
            victim.Add<Component>(isSpatial ? new SphereCollider() : new CircleCollider2D());
            var owner = victim.Add<HealthOwner>();
            Game.Frames(3);
            // Switching the victim off ends its contact, so it can't use up the damager's next
            // interval in place of a later victim.
            victim.SetActive(false);
            return owner.health;
        }
    }
}
