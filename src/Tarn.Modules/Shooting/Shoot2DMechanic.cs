using Lumavex.Engine.Physics;
using TarnCore;

namespace Tarn.Modules;

/// <summary>Marks a projectile's template, and stands for the projectile in a gun's events.</summary>
public class TarnProjectile : Component;

/// <summary>A gun that fires copies of a template, with spread, recoil, knockback and piercing.</summary>
public class Shoot2DMechanic : Mechanic
{
    public TarnProjectile? projectileTemplate;

    /// <summary>The muzzle, which aims along its right axis.</summary>
    public Transform? projectileSpawnPoint;

    /// <summary>A fan of fixed angles, or else a random scatter.</summary>
    public BoolVar regularSpread = new(true);

    public FloatStat projectileCount = new(1);
    public FloatStat projectileMaxPierceCount = new(1);
    public FloatStat projectileSpeed = new(10);

    /// <summary>In degrees.</summary>
    public FloatStat projectileSpread = new(20);

    public FloatStat projectileScale = new(1);

    /// <summary>The impulse on a dynamic body, and the distance that a kinematic one is moved.</summary>
    public FloatStat projectileKnockback = new(0.1f);

    public FloatStat projectileLife = new(2);
    public FloatStat projectileMaxDistance = new(2);

    /// <summary>The impulse on the owner, for each projectile.</summary>
    public FloatStat shootRecoilSpeed = new(0.1f);

    public FloatStat torqueMultiplier = new(0);

    /// <summary>Shots a second.</summary>
    public FloatStat shootRate = new(0.1f);

    public float projectileDestroyDelay = 0.1f;
    public LayerMask targetLayerMask;
    public LayerMask destroyLayerMask;

    /// <summary>Starts at 0, so the run begins with a cooldown.</summary>
    public float lastShootTime;

    public WiredEvent onShoot = new();
    public WiredEvent<TarnProjectile> onProjectileShoot = new();
    public WiredEvent<TarnProjectile, Collider2D> onProjectileHit = new();
    public WiredEvent<TarnProjectile> onProjectileDestroy = new();

    public float shootCooldown => 1 / shootRate.Value;

    private Transform Muzzle =>
        projectileSpawnPoint ?? throw new InvalidOperationException($"{this} has no projectile spawn point.");

    public void TryShoot()
    {
        var now = GameTime.Now;
        if (shootCooldown < now - lastShootTime)
        {
            Shoot();
            lastShootTime = now;
        }
    }

    public void Shoot()
    {
        var owner = RequiredOwner.SceneObject;
        if (owner.Get<Rigidbody2D>() is not null)
            owner.AddForce2D(-Muzzle.Right * shootRecoilSpeed.Value * projectileCount.Value, ForceMode2D.Impulse);

        // The fan sits half a gap clockwise of the aim, and the scatter all to its left. Content is tuned to that.
        for (var i = 0; i < projectileCount.Value; i++)
            ShootProjectile((regularSpread ? i - projectileCount.Value / 2 : 1) * projectileSpread.Value);
        onShoot.Invoke();
    }

    /// <param name="angle">Degrees anticlockwise of the aim.</param>
    public void ShootProjectile(float angle)
    {
        var template = projectileTemplate ?? throw new InvalidOperationException($"{this} has no projectile template.");
        var projectile = template.Copy(Muzzle.Position, Muzzle.Rotation);
        var direction = new Vector3(Muzzle.Right.AsVector2().Rotate(angle), 0);
        var shot = projectile.SceneObject
            .SetSize(projectileScale.Value)
            .Shoot2D(direction, projectileSpeed, regularSpread ? 0 : projectileSpread.Value);
        onProjectileShoot.Invoke(projectile);

        var hits = 0;
        var ownerPlace = mechanicOwner?.Transform ?? Transform;
        shot.OnDestroyed(() => onProjectileDestroy.Invoke(projectile));
        shot.OnTriggerEnter2D(other => Meet(projectile, other, ownerPlace, ref hits));
        shot.DestroyAfter(float.MinNumber(projectileLife, projectileMaxDistance.Value / projectileSpeed.Value));
    }

    // The owner is looked up at the shot, since a projectile may outlive the actor that fired it.
    private void Meet(TarnProjectile projectile, Collider2D other, Transform ownerPlace, ref int hits)
    {
        if (other.SceneObject.IsInLayer(destroyLayerMask))
        {
            projectile.SceneObject.Destroy();
            return;
        }
        if (!other.SceneObject.IsInLayer(targetLayerMask))
            return;

        KnockBack(other, projectile.Transform, ownerPlace);
        onProjectileHit.Invoke(projectile, other);
        if (projectileMaxPierceCount.Value <= ++hits)
            Stop(projectile.SceneObject);
    }

    private void KnockBack(Collider2D struck, Transform projectile, Transform ownerPlace)
    {
        if (struck.AttachedBody is not { } body)
            return;
        if (body.IsKinematic)
        {
            body.SceneObject.KnockbackFromTransform(ownerPlace, projectileKnockback);
            return;
        }

        var place = struck.Transform.Position2D;
        var offCentre = Vectors.Cross(
            (place - ownerPlace.Position2D).Direction(), (place - projectile.Position2D).Direction());
        var away = Transform.DirectionTo(struck.Transform).AsVector2();
        body.AddForce(away * projectileKnockback.Value, ForceMode2D.Impulse);
        body.AddTorque(offCentre * projectileKnockback.Value * torqueMultiplier.Value, ForceMode2D.Impulse);
    }

    private void Stop(SceneObject projectile)
    {
        var body = projectile.Require<Rigidbody2D>();
        body.Velocity = Vector2.Zero;
        body.IsKinematic = true;
        foreach (var collider in projectile.GetAllInChildren<Collider2D>())
            collider.Enabled = false;
        projectile.DestroyAfter(projectileDestroyDelay);
    }
}
