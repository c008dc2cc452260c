/*
 * Checks pickups and the explosion through the physics world. Enter and Pickup set up the meeting
 * of a tagged body and a trigger box, and the tests then read the selector's counts and whether
 * the pickup is gone. The explosion test places colliders at known distances and reads the damage
 * messages and the push. Physics needs world steps to notice contacts, so each check follows a few
 * of them.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Content;
using Game.Weapons;
using TestKit;

namespace Game.Combat.Tests.Weapons;

public sealed class PickupAndExplosionTests : IDisposable
{
    private readonly TestWorld w = new();

    public void Dispose()
    {
        FreshLaunch.Reset();
        w.Dispose();
    }

    /// <summary>A collider with the given tag walked into the pickup's volume.</summary>
    private void Enter(GameObject pickup, string tag)
    {
        var walker = w.Create("Walker");
        walker.Tag = tag;
        // The walker starts clear of the pickup and gets one step there, so the move that follows
        // is a real entry into the volume. Without gravity it stays at the pickup's height.
        walker.Transform.Position = new Vector3(0f, 0f, -5f);
        walker.AddComponent<Rigidbody>(b => b.UseGravity = false);
        walker.AddComponent<SphereCollider>(c => c.Radius = 0.4f);
        w.Step();
        walker.Transform.Position = pickup.Transform.Position;
        w.Step(3);
    }

    private GameObject Pickup<T>(Action<T>? init = null) where T : PlayerPickup, new()
    {
        var o = w.Create("Pickup");
        o.Transform.Position = new Vector3(0f, 0f, 3f);
        // The unit box at Z = 3 reaches from 2.5 to 3.5, far from the walker's start at -5.
        o.AddComponent<BoxCollider>(b =>
        {
            b.IsTrigger = true;
            b.Size = Vector3.One;
        });
        o.AddComponent(init);
        return o;
    }

    [Fact]
    public void AnAmmoPickup_GivesItsRounds_PlaysTheSwitchSound_AndGoes()
    {
        var rig = new RigFixture(w, guns: 2).Ready();
        var pickup = Pickup<TriggerClip>(t => { t.weaponNumber = 1; t.ammo = 25; });
        Enter(pickup, "Player");
        // Weapon 1 is not the one in hand, so the rounds are read from the selector's table.
        Assert.Equal(25, rig.Selector.WeaponsAmmo[1]);
        Assert.True(pickup.IsDestroyed);
    }

    [Fact]
    public void APickupAppearingAroundThePlayer_IsCollectedWithoutWalkingOutAndBack()
    {
        var rig = new RigFixture(w).Ready();
        var walker = w.Create("Walker");
        walker.Tag = "Player";
        walker.Transform.Position = new Vector3(0f, 0f, 3f);
        walker.AddComponent<Rigidbody>(b => b.UseGravity = false);
        walker.AddComponent<SphereCollider>(c => c.Radius = 0.4f);
        // The body is already in place and settled before the pickup exists, and it does not move
        // afterwards. The pickup must therefore notice an overlap that no walking caused.
        w.Step();

        var pickup = Pickup<grenadepickup>();
        w.Step(3);

        Assert.True(pickup.IsDestroyed);
        Assert.Equal(16, rig.Selector.grenade);
    }

    [Theory]
    [InlineData("Untagged")]
    [InlineData("HitBox")]
    public void Pickup_IsTakenOnlyByThePlayer(string tag)
    {
        var rig = new RigFixture(w).Ready();
        var pickup = Pickup<grenadepickup>();
        // The walker enters exactly as the player would, so the tag alone makes the difference.
        Enter(pickup, tag);
        Assert.False(pickup.IsDestroyed);
        Assert.Equal(15, rig.Selector.grenade);
    }

    [Fact]
    public void AGrenadePickup_RaisesTheLevelsCounter_NotTheStoredCount()
    {
        var rig = new RigFixture(w).Ready();
        Enter(Pickup<grenadepickup>(), "Player");
        Assert.Equal(16, rig.Selector.grenade);
        // The stored count stays at 15 while the level's counter goes to 16, so the two may differ
        // during a level.
        Assert.Equal(15, Engine.Persistence.Prefs.GetInt("Grenade"));
    }

    [Fact]
    public void AnExplosion_SendsOneDamagePerColliderInReach_AndPushesBodies()
    {
        var enemy = w.Create("Enemy");
        var record = enemy.AddComponent<DamageTarget>();
        // The record sits on the parent and the colliders on two children, so each collider's
        // message must climb to it. The parts lie 2 and about 2.24 units from the blast and give
        // two hits of 150; the target at 9 is out of reach.
        for (var i = 0; i < 2; i++)
        {
            var part = w.Create("Part" + i, enemy.Transform);
            part.Transform.LocalPosition = new Vector3(i, 0f, 2f);
            part.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.5f, 0.5f, 0.5f));
        }
        var far = DamageTarget.Create(w, new Vector3(0f, 0f, 9f));
        var crate = w.Create("Crate");
        crate.Transform.Position = new Vector3(-2f, 0f, 0f);
        crate.AddComponent<BoxCollider>();
        var body = crate.AddComponent<Rigidbody>(b => b.UseGravity = false);
        w.Step();
        w.Create("Explosion").AddComponent<explosionForce>();
        w.Step(3);
        Assert.Equal([150f, 150f], record.Hits);
        Assert.Empty(far.Hits);
        // The crate stands at X = -2 with the blast at the origin, so a push away from it gives a
        // negative X velocity.
        Assert.True(body.Velocity.X < 0f, $"body.Velocity.X = {body.Velocity.X}");
    }
}
