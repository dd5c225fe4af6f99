using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>What the autoplayer sees of the scene each frame: its own archer, the arrows coming at it and what it could shoot.</summary>
public sealed partial class Autoplayer
{
    private readonly List<SceneObject> incoming = new();
    private RelaseTheBody? body;
    private Dodger? redeye;
    private ModShot? bow;
    private AF? arm;
    private S_Shooting? spaceBow;
    private S_AF? spaceArm;
    private Vector2? pickup;
    private Vector2? bomb;
    private Vector2? archer;
    private int archersStanding;

    // What it saw belongs to the scene going away: held past it, it would keep that scene alive.
    private void Forget()
    {
        body = null;
        redeye = null;
        bow = null;
        arm = null;
        spaceBow = null;
        spaceArm = null;
        incoming.Clear();
    }

    /// <summary>One pass over the scene, in creation order, so the same scene always gives the same choice.</summary>
    private void Look()
    {
        // A new scene (a run played again) brings a new archer.
        if (body is not { Object.Exists: true })
        {
            body = runtime.Find<RelaseTheBody>();
            redeye = runtime.Find<Dodger>();
            bow = runtime.Find<ModShot>();
            arm = ArmOf(bow);
            spaceBow = runtime.Find<S_Shooting>();
            spaceArm = null;
        }
        spaceArm ??= runtime.Find<S_AF>();
        // The run-start hold switches the arm off for a moment, and a lookup sees enabled behaviours only;
        // the extra bows have arms of their own. The arm is the one that draws the main bow.
        arm ??= ArmOf(bow);
        incoming.Clear();
        pickup = bomb = archer = mark = null;
        Vector2? second = null;
        var objects = runtime.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            var tag = o.Tag;
            if (!o.ActiveInHierarchy) continue;
            if (o.GetComponent<Pickup>() != null) pickup ??= Shootable(o);
            if (o.GetComponent<Meteor>() is { } rock && rock.glow is { ActiveSelf: true }) pickup ??= Shootable(o);
            if (o.GetComponent<ShotTarget>() is { } target) mark ??= Unhit(target);
            if (tag == Tags.Untagged) continue;
            if (ArrowSteps.IsEnemyArrow(tag) || tag == Tags.SD_Ar) incoming.Add(o);
            else if (tag == Tags.Bomb && o.Layer == Layers.DormantBomb) bomb ??= Shootable(o);
            else if (tag == Tags.EnemyR_1) archer ??= Torso(o.GetComponent<En1>() is { dead: false } a ? a.EnPieces_1 : null);
            else if (tag == Tags.EnemyR_2) second ??= Torso(o.GetComponent<En2>() is { dead: false } b ? b.EnPieces_2 : null);
        }
        archersStanding = (archer != null ? 1 : 0) + (second != null ? 1 : 0);
        // The second slot only while the first has nobody to aim at.
        archer ??= second;
    }

    private AF? ArmOf(ModShot? main)
    {
        if (main == null) return null;
        foreach (var o in runtime.Objects)
            if (o.GetComponent<AF>() is { } af && af.mod == main.Object) return af;
        return null;
    }

    /// <summary>What the director clones stands on its own, and an arrow reaches it only through a collider.</summary>
    private static Vector2? Shootable(SceneObject o) =>
        o.Transform.Parent == null && o.GetComponentInChildren<Collider>() is { Enabled: true } ? o.Transform.Position2 : null;

    private static Vector2? Torso(List<SceneObject>? pieces) =>
        pieces is { Count: > 0 } ? pieces[0].Transform.Position2 : null;
}
