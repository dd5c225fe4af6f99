/*
 * Checks the timing and the triggers of the archers' wounds and of the player's. Most archer tests
 * use the nested Lab, where a bare part with one slot's wound is touched by tagged triggers; the
 * last one repeats the check on a whole archer from ArcherLab. The player's wound is built by
 * PlayerWound and started by calling HeadArter directly. Bursts are recognised by a rising
 * particle count, which works because the emitters built here keep their particles for 100
 * seconds, far longer than a test runs.
 */
using System.Numerics;
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

/// <summary>An archer's wound on one living part (kinematic, a trigger), in a world of its own.</summary>
public class WoundTests
{
    /// <summary>
    /// The expected frame numbers are worked out from this, so it must match the host's step: half
    /// a second is 60 frames and a second and a half is 180.
    /// </summary>
    private const int FramesPerSecond = 120;

    /// <summary>One part with a slot's wound and death-effect trigger, three emitters of each slot's tag, and two effects.</summary>
    private sealed class Lab : IDisposable
    {
        /// <summary>
        /// Emitters and effects are created before the part, all inside one clone, so they are in
        /// the world by the time the wound component is added.
        /// </summary>
        public Lab(int slot, bool playOnCreate = false)
        {
            Runtime.Clone(new Template("Wound", _ =>
            {
                // Both slots get emitters whichever slot is tested, so a wound that picked up the
                // wrong tag would show in Other. The order of adding matters: the tests use the
                // list index as the emitter's number.
                foreach (var tag in new[] { Tags.Artery, Tags.Artery_2 })
                    for (var i = 0; i < 3; i++) (tag == Tags.Artery ? Slot1 : Slot2).Add(Emitter(tag, i, playOnCreate));
                Effect1 = Effect("Black_Death_1");
                Effect2 = Effect("Black_Death_2");
                Part = Runtime.CreateObject("Part");
                Part.Tag = slot == 1 ? Tags.Enemy_1 : Tags.Enemy_2;
                Part.AddComponent(new RigidBody { BodyType = BodyType.Kinematic });
                Part.AddComponent(new CircleCollider { Radius = 0.3f, IsTrigger = true });
                if (slot == 1) Part.AddComponent<Art_En1>();
                else Part.AddComponent<Art_En2>();
                Part.AddComponent(new BlackDeath { Black_Death_1 = Effect1, Black_Death_2 = Effect2 });
            }), Vector3.Zero, 0);
            // These are the same list objects as Slot1 and Slot2, seen from the tested slot, and
            // not copies.
            Own = slot == 1 ? Slot1 : Slot2;
            Other = slot == 1 ? Slot2 : Slot1;
        }

        public GameHost Host { get; } = new(seed: 3);
        public Runtime Runtime => Host.Runtime;
        public List<ParticleEmitter> Slot1 { get; } = new();
        public List<ParticleEmitter> Slot2 { get; } = new();
        public List<ParticleEmitter> Own { get; }
        public List<ParticleEmitter> Other { get; }
        public SceneObject Part { get; private set; } = null!;
        public SceneObject Effect1 { get; private set; } = null!;
        public SceneObject Effect2 { get; private set; } = null!;

        /// <summary>Something carrying <paramref name="tag"/> over the part, touching it from the next physics step.</summary>
        public void Touch(string tag)
        {
            // Neither the toucher nor the part is given a position, so both lie at the same
            // default spot and overlap without moving.
            var toucher = Runtime.CreateObject("Toucher " + tag);
            toucher.Tag = tag;
            toucher.AddComponent(new CircleCollider { Radius = 0.1f, IsTrigger = true });
        }

        // Particles that outlive the test: every play adds one burst and nothing takes it away.
        private ParticleEmitter Emitter(string tag, int i, bool playOnCreate)
        {
            // Two hits give an emitter at most two bursts of 3, so 6 particles, well below the
            // limit of 64. A lower limit could swallow a burst and hide a play.
            var obj = Runtime.CreateObject($"{tag} {i}");
            obj.Tag = tag;
            return obj.AddComponent(new ParticleEmitter
            {
                BurstCount = 3,
                Lifetime = FloatRange.Exactly(100),
                MaxParticles = 64,
                PlayOnCreate = playOnCreate,
            });
        }

        private SceneObject Effect(string name)
        {
            // Starts inactive, so an effect found active later was switched on by the touch.
            var effect = Runtime.CreateObject(name);
            effect.SetActive(false);
            return effect;
        }

        public void Dispose() => Host.Dispose();
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    public void A_hit_bleeds_from_emitter_0_at_once_2_after_half_a_second_and_1_after_a_second_and_a_half(int slot, bool secondHit)
    {
        using var lab = new Lab(slot);
        var started = lab.Host.Frame;
        lab.Touch(Tags.PlayerArrow);
        // A second arrow 0.2 s after the first starts a sequence of its own alongside.
        const int later = FramesPerSecond / 5;
        // One list for each emitter, holding the frames, counted from the first touch, in which
        // its particle count rose.
        var plays = lab.Own.Select(_ => new List<long>()).ToList();
        var counts = new int[3];
        // Runs 300 frames. The last burst expected is at 1 + 24 + 180 = 205, so the rest of the
        // run would catch a burst too many.
        for (var i = 0; i < 2 * FramesPerSecond + 60; i++)
        {
            // Touches before the frame is stepped: after 24 frames the second toucher is made, and
            // its hit lands in frame 25, which is the 1 + later expected below.
            if (secondHit && lab.Host.Frame - started == later) lab.Touch(Tags.PlayerArrow);
            lab.Host.Frames(1);
            for (var e = 0; e < 3; e++)
            {
                if (lab.Own[e].ParticleCount > counts[e]) plays[e].Add(lab.Host.Frame - started);
                counts[e] = lab.Own[e].ParticleCount;
            }
        }

        // With a second hit the starts are 1 and 25, so emitter 2 must play at 61 and 85 and
        // emitter 1 at 181 and 205. A second hit that restarted or blocked the first sequence
        // would lose some of these.
        long[] hits = secondHit ? [1, 1 + later] : [1];
        Assert.Equal(hits, plays[0]);
        Assert.Equal(hits.Select(h => h + FramesPerSecond * 3 / 2), plays[1]);
        Assert.Equal(hits.Select(h => h + FramesPerSecond / 2), plays[2]);
        Assert.All(lab.Other, e => Assert.Equal(0, e.ParticleCount));
    }

    /// <summary>
    /// The SD_Ar row shows that bleeding and the death effects are decided separately: it opens the
    /// wound but leaves both effects inactive.
    /// </summary>
    [Theory]
    [InlineData(Tags.PlayerArrow, true, true)]
    [InlineData(Tags.Bomb, true, true)]
    [InlineData(Tags.SD_Ar, true, false)]
    [InlineData(Tags.S_Arrow, false, false)]
    [InlineData(Tags.En_Ar, false, false)]
    [InlineData(Tags.WokenHole, false, false)]
    [InlineData(Tags.MeteorRock, false, false)]
    public void What_touches_a_part_decides_whether_it_bleeds_and_shows_the_death_effects(string tag, bool bleeds, bool effects)
    {
        using var lab = new Lab(slot: 1);
        lab.Host.Frames(2);

        lab.Touch(tag);
        lab.Host.Frames(2);

        // Emitter 0 alone is enough here, since the other two wait at least half a second and only
        // two frames have run.
        Assert.Equal(bleeds, lab.Own[0].IsPlaying);
        Assert.Equal(effects, lab.Effect1.ActiveSelf);
        Assert.Equal(effects, lab.Effect2.ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void No_artery_bleeds_before_a_hit_even_when_set_to_play_on_its_own(int slot)
    {
        // All six emitters are set to play on creation, so silence in the tested slot has to come
        // from its wound.
        using var lab = new Lab(slot, playOnCreate: true);

        lab.Host.RunSeconds(1);

        Assert.All(lab.Own, e =>
        {
            Assert.False(e.IsPlaying);
            Assert.Equal(0, e.ParticleCount);
        });
        // The other slot's wound is not in this world: its emitters show that they would have played.
        Assert.All(lab.Other, e => Assert.True(e.ParticleCount > 0));
    }

    [Fact]
    public void The_players_wound_keeps_its_emitters_still_until_the_arrows_check_calls_it()
    {
        using var host = new GameHost(seed: 3);
        var (wound, emitters) = PlayerWound(host, () => new ParticleEmitter { PlayOnCreate = true, Lifetime = FloatRange.Exactly(100) });

        host.RunSeconds(1);
        Assert.All(emitters, e => Assert.Equal(0, e.ParticleCount));

        // Called directly, in place of the arrow's check, so no arrow or body is needed to start
        // the sequence.
        wound.HeadArter();
        host.Frames(1);
        Assert.True(emitters[0].ParticleCount > 0);
        Assert.Equal(0, emitters[1].ParticleCount);
    }

    [Fact]
    public void The_players_wound_bleeds_from_emitter_0_then_1_after_half_a_second_then_0_again_after_a_second_and_a_half()
    {
        using var host = new GameHost(seed: 3);
        // Every play adds one burst and nothing takes it away.
        var (wound, emitters) = PlayerWound(host, () => new ParticleEmitter { BurstCount = 3, Lifetime = FloatRange.Exactly(100), MaxParticles = 64 });
        host.Frames(2);
        var called = host.Frame;

        // The call comes between two frames, so the first burst is seen in frame 1 after it.
        wound.HeadArter();
        var plays = emitters.Select(_ => new List<long>()).ToList();
        var counts = new int[2];
        for (var i = 0; i < 2 * FramesPerSecond; i++)
        {
            host.Frames(1);
            for (var e = 0; e < 2; e++)
            {
                if (emitters[e].ParticleCount > counts[e]) plays[e].Add(host.Frame - called);
                counts[e] = emitters[e].ParticleCount;
            }
        }

        // The delays count from the call itself, so emitter 1 plays at frame 60 and emitter 0
        // again at 180. In the archer's test the touch is noticed only in frame 1, which makes
        // those delays end at 61 and 181.
        Assert.Equal([1L, FramesPerSecond * 3 / 2], plays[0]);
        Assert.Equal([(long)FramesPerSecond / 2], plays[1]);
    }

    [Theory]
    [InlineData(1, Tags.Bomb)]
    [InlineData(2, Tags.Bomb)]
    [InlineData(1, Tags.SD_Ar)]
    [InlineData(2, Tags.SD_Ar)]
    public void An_archer_bleeds_from_its_own_three_arteries_only_once_struck(int slot, string tag)
    {
        using var lab = new ArcherLab();
        var archer = lab.Spawn(slot, new Vector2(3, 5));
        var torso = archer.Part("Torso");
        // The two slots use different component types, so this picks the right one and lets the
        // checks below serve both.
        List<SceneObject> Arterys(SceneObject part) =>
            slot == 1 ? part.GetComponent<Art_En1>()!.Arterys : part.GetComponent<Art_En2>()!.Arterys;
        var arteries = Arterys(torso);
        Assert.True(arteries.Count >= 3);
        Assert.All(arteries, a =>
        {
            Assert.Equal(slot == 1 ? Tags.Artery : Tags.Artery_2, a.Tag);
            Assert.Same(torso.Transform, a.Transform.Parent);
        });
        // Each piece's wound lists the same emitters, which are children of the torso, so reading
        // the torso's list covers a hit on any piece.
        Assert.All(archer.Parts, p =>
        {
            Assert.Equal(arteries, Arterys(p));
            Assert.NotNull(p.GetComponent<BlackDeath>());
        });
        var blood = arteries.Select(a => a.GetComponent<ParticleEmitter>()!).ToList();

        lab.Host.RunSeconds(0.5);
        Assert.All(blood, e => Assert.Equal(0, e.ParticleCount));

        // Made after the quiet half second and placed where the torso is at that moment, so that
        // the two overlap at once.
        var toucher = lab.Runtime.CreateObject("Toucher");
        toucher.Tag = tag;
        toucher.Transform.LocalPosition = torso.Transform.Position;
        toucher.AddComponent(new CircleCollider { Radius = 0.1f, IsTrigger = true });
        lab.Host.Frames(2);
        Assert.True(blood[0].ParticleCount > 0, "the first burst shows at once");
        Assert.Equal(0, blood[1].ParticleCount + blood[2].ParticleCount);
        Assert.True(archer.DeathEffect1.ActiveInHierarchy && archer.DeathEffect2.ActiveInHierarchy);
        // Two frames have run since the touch, so this reaches frame 62, just past emitter 2's
        // burst at 61. The further second below reaches 182, just past emitter 1's at 181.
        lab.Host.RunSeconds(0.5);
        Assert.True(blood[2].ParticleCount > 0);
        lab.Host.RunSeconds(1);
        Assert.True(blood[1].ParticleCount > 0);
    }

    /// <summary>The player's wound and its two emitters tagged "Artery_P", made together as one clone.</summary>
    private static (Art_P Wound, List<ParticleEmitter> Emitters) PlayerWound(GameHost host, Func<ParticleEmitter> emitter)
    {
        var emitters = new List<ParticleEmitter>();
        Art_P? wound = null;
        // The builder runs during this call and fills both captured variables, which is why the
        // wound can be returned as not null. It is added after the two emitters, so they already
        // exist.
        host.Runtime.Clone(new Template("Player wound", root =>
        {
            for (var i = 0; i < 2; i++)
            {
                var obj = host.Runtime.CreateObject("Artery_P " + i);
                obj.Tag = Tags.Artery_P;
                // The factory is called once for each object, because each needs an emitter
                // component of its own.
                emitters.Add(obj.AddComponent(emitter()));
            }
            wound = root.AddComponent<Art_P>();
        }), Vector3.Zero, 0);
        return (wound!, emitters);
    }
}
