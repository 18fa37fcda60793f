/*
 * Checks which collider a point query returns when several lie on top of each other. Slots()
 * stacks three boxes with different depths and layers, and the tests probe points whose set of
 * covering boxes is known. The layer mask filters first; among what remains, the lowest z counts
 * as topmost. Queries see colliders being added or disabled without a physics step in between.
 */
using System.Numerics;
using Minigolf.Engine.Physics;

namespace Minigolf.Tests.Engine.Physics;

public class PointQueryTests
{
    private static PhysicsStage Slots(out BoxCollider2D slot, out BoxCollider2D piece, out BoxCollider2D marker)
    {
        // A lambda can't capture out parameters, so the callback fills locals that are copied out
        // after Build has run it.
        BoxCollider2D s = null!, p = null!, m = null!;
        var stage = PhysicsStage.Build(scene =>
        {
            s = PhysicsStage.Box(scene, "Slot", Vector2.Zero, Vector2.One);
            s.GameObject.Layer = 8;
            p = PhysicsStage.Box(scene, "Piece", new Vector2(0.3f, 0f), Vector2.One, trigger: true);
            p.GameObject.Layer = 9;
            // Box places objects at z 0, so the depth is set afterwards: slot at 0, piece at -1,
            // marker at -2.
            p.Transform.LocalPosition = new Vector3(0.3f, 0f, -1f);
            m = PhysicsStage.Box(scene, "Marker", new Vector2(0f, 0.4f), new Vector2(0.2f, 0.2f));
            m.GameObject.Layer = 9;
            m.Transform.LocalPosition = new Vector3(0f, 0.4f, -2f);
        });
        slot = s;
        piece = p;
        marker = m;
        return stage;
    }

    [Fact]
    public void Layer_masks_choose_among_the_colliders_under_a_point_and_triggers_count()
    {
        var stage = Slots(out var slot, out var piece, out var marker);
        var physics = stage.Physics;

        // The mask has one bit per layer: 1 << 8 admits the slot, 1 << 9 the piece and the marker.
        Assert.Same(slot, physics.OverlapPoint(new Vector2(0.1f, 0.4f), 1 << 8));
        Assert.Same(piece, physics.OverlapPoint(new Vector2(0.1f, 0f), 1 << 9));
        // Piece and marker both cover this point on layer 9, and the marker wins with z -2 against
        // -1.
        Assert.Same(marker, physics.OverlapPoint(new Vector2(0.05f, 0.4f), 1 << 9));
        Assert.Null(physics.OverlapPoint(new Vector2(0.1f, 0f), 1 << 3));
        Assert.Null(physics.OverlapPoint(new Vector2(-0.6f, 0f)));
        Assert.Same(marker, physics.PointCast(new Vector2(0.05f, 0.4f)));
    }

    [Fact]
    public void All_colliders_under_a_point_come_topmost_first()
    {
        var stage = Slots(out var slot, out var piece, out var marker);
        var found = new List<Collider2D>();

        Assert.Equal(3, stage.Physics.OverlapPointAll(new Vector2(0.05f, 0.4f), ~0, found));
        Assert.Equal(new Collider2D[] { marker, piece, slot }, found);
        // The list still holds three colliders from the call above, yet the result counts this
        // call's single match.
        Assert.Equal(1, stage.Physics.OverlapPointAll(new Vector2(0.05f, 0.4f), 1 << 8, found));
    }

    [Fact]
    public void Disabled_colliders_are_not_found_and_new_ones_are_found_at_once()
    {
        var stage = Slots(out var slot, out _, out _);
        slot.Enabled = false;
        // The piece starts at x = -0.2, so at -0.4 the slot was the sole candidate.
        Assert.Null(stage.Physics.OverlapPoint(new Vector2(-0.4f, 0f)));

        var added = PhysicsStage.Box(stage.Scene, "Added", new Vector2(-3f, 0f), Vector2.One);
        Assert.Same(added, stage.Physics.OverlapPoint(new Vector2(-3.4f, 0.4f)));
    }
}
