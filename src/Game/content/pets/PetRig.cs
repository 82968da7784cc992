/*
 * Turns a pet's animator flags into bone positions and rotations once a frame. PetModel.Build
 * hands the finished skeleton to Bind, which records the rest pose; until then Advance returns at
 * once. LateUpdate passes scaled frame time to Advance, which picks target weights from the flags,
 * eases the current weights towards them and winds the stride on. Idle, Gaits and Holds then add
 * weighted turns and shifts into two per-bone arrays, and Apply writes the rest pose plus those
 * sums to the bones. The arrays are cleared in each step, so no frame builds on the last one's
 * result.
 */
using System.Numerics;
using Pawland.Game.Pet;
using Pawland.Platform.Animation;
using Pawland.Platform.Core;
using Pawland.Platform.Mathematics;

namespace Pawland.Game.Content;

/// <summary>
/// Poses a pet's bones from its animator's flags every frame. Each pose is a set of turns and shifts added
/// to the rest pose with a weight that eases towards 1 while its flag is on, so poses blend instead of
/// jumping. Breathing, blinking, ear twitches and the tail never stop, whatever the flags say.
/// </summary>
public sealed class PetRig : Component
{
    /// <summary>
    /// Indices into weights and targets. PoseCount must stay one above the highest index, because
    /// it sizes both arrays and bounds the easing loop.
    /// </summary>
    private const int Walk = 0, Run = 1, Dash = 2, Back = 3, Jump = 4, Fly = 5, Sleep = 6, Eat = 7, Poo = 8,
        Drive = 9, Sit = 10, Carried = 11, PoseA = 12, PoseB = 13, Attack = 14, PoseCount = 15;

    /// <summary>Poses that hold the whole body, most important first; only one of them shows at a time.</summary>
    private static readonly (string Flag, int Pose)[] Postures =
    [
        (PetAnimatorFlags.Carried, Carried), (PetAnimatorFlags.Drive, Drive), (PetAnimatorFlags.Sleep, Sleep),
        (PetAnimatorFlags.Poo, Poo), (PetAnimatorFlags.Eat, Eat), (PetAnimatorFlags.Sit, Sit),
        (PetAnimatorFlags.PoseA, PoseA), (PetAnimatorFlags.PoseB, PoseB),
    ];

    private readonly float[] weights = new float[PoseCount];
    private readonly float[] targets = new float[PoseCount];
    private PetSkeleton? skeleton;
    /// <summary>
    /// The rest arrays, turns and shifts share the index order of the skeleton's bones, which the
    /// PetSkeleton constants name.
    /// </summary>
    private Vector3[] restPositions = [];
    private Quaternion[] restRotations = [];
    private Vector3[] turns = [];
    private Vector3[] shifts = [];
    private Animator? animator;
    private Random random = new(1);
    private float clock;
    /// <summary>
    /// Gait phase in whole stride cycles, not seconds: 0.25 is a quarter of the way through a step
    /// cycle.
    /// </summary>
    private float stride;
    /// <summary>
    /// The next and left timers count down in the rig's own seconds, so they slow down and speed up
    /// with the animator.
    /// </summary>
    private float nextBlink = 2f;
    private float blinkLeft;
    private float nextTwitch = 3f;
    private float twitchLeft;
    private int twitchEar;

    /// <summary>Seconds one blink keeps the eyes shut.</summary>
    public const float BlinkSeconds = 0.12f;

    /// <summary>The pose weight of a flag's pose, 0-1 (for tests and tools).</summary>
    public float WeightOf(string flag) => flag switch
    {
        PetAnimatorFlags.Walk or PetAnimatorFlags.Moving => weights[Walk],
        PetAnimatorFlags.Run => weights[Run],
        PetAnimatorFlags.Dash => weights[Dash],
        PetAnimatorFlags.Backwards => weights[Back],
        PetAnimatorFlags.Jump => weights[Jump],
        PetAnimatorFlags.Fly => weights[Fly],
        PetAnimatorFlags.Attack => weights[Attack],
        _ => Postures.FirstOrDefault(p => p.Flag == flag) is { Flag: not null } posture ? weights[posture.Pose] : 0f,
    };

    public bool EyesClosed => skeleton?.Lids.Visible ?? false;

    /// <summary>
    /// Call this once the bones stand in their rest pose: the current local positions and rotations
    /// become the base that Apply overwrites every step. Binding a pet in mid-pose would bake that
    /// pose into its rest.
    /// </summary>
    public void Bind(PetSkeleton bones)
    {
        skeleton = bones;
        int count = bones.Bones.Count;
        restPositions = bones.Bones.Select(b => b.LocalPosition).ToArray();
        restRotations = bones.Bones.Select(b => b.LocalRotation).ToArray();
        turns = new Vector3[count];
        shifts = new Vector3[count];
        bones.Lids.Visible = false;
    }

    /// <summary>
    /// Seeding from the object's id gives pets different blink and twitch times, so a group does
    /// not blink in unison. The remainder keeps the id within int range for the cast.
    /// </summary>
    protected override void Awake() => random = new Random((int)(GameObject.Id % int.MaxValue));

    protected override void LateUpdate()
    {
        animator ??= GetComponent<Animator>();
        // A speed of 0 gives a dt of 0, which holds the pose: clock, weights, stride and timers
        // all stay where they are. Without an animator the rig runs at normal speed and every flag
        // reads as off.
        float dt = Engine.Time.DeltaTime * (animator?.Speed ?? 1f);
        Advance(dt);
    }

    /// <summary>Moves the rig on by <paramref name="dt"/> seconds of its own time.</summary>
    public void Advance(float dt)
    {
        if (skeleton is null)
            return;
        clock += dt;
        ChooseTargets();
        // Exponential easing closes the same share of the gap over a given time whatever the frame
        // rate, and cannot overshoot after a long frame. At dt 1/60 the share is about 0.15; at dt
        // 0.1 it is about 0.63.
        float ease = 1f - MathF.Exp(-10f * dt);
        for (int i = 0; i < PoseCount; i++)
            weights[i] += (targets[i] - weights[i]) * ease;
        // Summing rate times dt keeps the phase continuous when the gait changes; multiplying the
        // clock by a changing rate would make the legs jump. Rates add up, so a full run with a
        // full attack winds 3.1 + 2.5 = 5.6 cycles a second.
        stride += dt * (weights[Walk] * 2.1f + weights[Back] * 2.1f + weights[Run] * 3.1f + weights[Dash] * 4.2f + weights[Attack] * 2.5f);

        Array.Clear(turns);
        Array.Clear(shifts);
        var bodyScale = Vector3.One;
        Idle(ref bodyScale, dt);
        Gaits(ref bodyScale);
        Holds(ref bodyScale);
        Apply(bodyScale);
    }

    private bool Flag(string name) => animator?.GetBool(name) ?? false;

    private void ChooseTargets()
    {
        Array.Clear(targets);
        // The first posture whose flag is on wins and ends the search, leaving gait, air and
        // attack targets at 0. With Sleep and Run both on, only Sleep is aimed for and the run
        // fades out.
        foreach (var (flag, pose) in Postures)
        {
            if (Flag(flag))
            {
                targets[pose] = 1f;
                return;
            }
        }
        if (Flag(PetAnimatorFlags.Jump))
            targets[Jump] = 1f;
        else if (Flag(PetAnimatorFlags.Fly))
            targets[Fly] = 1f;
        // A ground gait is chosen even while jumping or flying; Gaits mutes it in the air, so it
        // is ready to fade in on landing.
        if (Flag(PetAnimatorFlags.Dash))
            targets[Dash] = 1f;
        else if (Flag(PetAnimatorFlags.Run))
            targets[Run] = 1f;
        else if (Flag(PetAnimatorFlags.Walk) || Flag(PetAnimatorFlags.Moving))
            targets[Walk] = 1f;
        else if (Flag(PetAnimatorFlags.Backwards))
            targets[Back] = 1f;
        // Attack is no alternative to the gaits but adds to whichever one is chosen.
        if (Flag(PetAnimatorFlags.Attack))
            targets[Attack] = 1f;
    }

    /// <summary>
    /// The offset is in cycles, not seconds or radians: 0.25 starts the wave at its peak of 1.
    /// </summary>
    private static float Wave(float time, float hertz, float offset = 0f) => MathF.Sin((time * hertz + offset) * 2f * MathF.PI);

    /// <summary>
    /// Angles are in degrees. Turns from several poses simply add up, so each caller must scale its
    /// angles by its pose's weight.
    /// </summary>
    private void Turn(int bone, float pitch, float yaw = 0f, float roll = 0f) => turns[bone] += new Vector3(pitch, yaw, roll);

    private void Shift(int bone, Vector3 by) => shifts[bone] += by;

    private void Idle(ref Vector3 bodyScale, float dt)
    {
        // How far the head may look about: nothing when fully asleep, eating or carried, half when
        // driving.
        float still = 1f - MathF.Min(1f, weights[Sleep] + weights[Eat] + weights[Carried] + weights[Drive] * 0.5f);
        float deep = weights[Sleep];
        float breath = Wave(clock, 0.35f - 0.12f * deep);
        bodyScale += new Vector3(0.012f, 0.025f + 0.02f * deep, 0.008f) * breath;
        Turn(PetSkeleton.Spine, 1.2f * breath);
        // looking about: two slow waves that never line up, so the head never settles into a loop
        Turn(PetSkeleton.Head, 3f * Wave(clock, 0.17f) * still, (9f * Wave(clock, 0.11f) + 4f * Wave(clock, 0.29f, 0.3f)) * still, 4f * Wave(clock, 0.13f, 0.6f) * still);

        float wag = 1f - 0.75f * deep;
        // Each segment lags the one before it by a fixed part of a cycle, so the movement travels
        // along the tail instead of swinging it stiffly.
        for (int t = 0; t < skeleton!.TailCount; t++)
            Turn(PetSkeleton.FirstTail + t, 4f * Wave(clock, 0.5f, t * 0.2f), 0f, (16f * Wave(clock, 1.4f, -t * 0.12f) * wag) + 5f * Wave(clock, 0.3f) * deep);

        nextTwitch -= dt;
        if (nextTwitch <= 0f)
        {
            twitchLeft = 0.25f;
            twitchEar = random.Next(2);
            nextTwitch = 2.5f + (float)random.NextDouble() * 4f;
        }
        if (twitchLeft > 0f)
        {
            twitchLeft = MathF.Max(0f, twitchLeft - dt);
            // A half sine over the quarter second: 0 at both ends and 14 degrees with 0.125
            // seconds left, so the ear leaves and regains its rest without a jump. Deep sleep
            // mutes it.
            float flick = MathF.Sin(twitchLeft / 0.25f * MathF.PI) * 14f * (1f - deep);
            int ear = twitchEar == 0 ? PetSkeleton.EarRight : PetSkeleton.EarLeft;
            Turn(ear, -flick * 0.5f, 0f, twitchEar == 0 ? flick : -flick);
        }

        nextBlink -= dt;
        if (nextBlink <= 0f)
        {
            blinkLeft = BlinkSeconds;
            nextBlink = 2.5f + (float)random.NextDouble() * 3f;
        }
        blinkLeft = MathF.Max(0f, blinkLeft - dt);
        // Visible lids are what shuts the eyes. Sleep shuts them only past half weight, while the
        // blink timer keeps running underneath.
        skeleton.Lids.Visible = blinkLeft > 0f || weights[Sleep] > 0.5f;
    }

    private void Legs(float frontRight, float frontLeft, float backRight, float backLeft)
    {
        Turn(PetSkeleton.FrontRight, frontRight);
        Turn(PetSkeleton.FrontLeft, frontLeft);
        Turn(PetSkeleton.BackRight, backRight);
        Turn(PetSkeleton.BackLeft, backLeft);
    }

    private void Ears(float pitch, float spread)
    {
        // The ears mirror each other, so a shared spread needs opposite rolls.
        Turn(PetSkeleton.EarRight, pitch, 0f, spread);
        Turn(PetSkeleton.EarLeft, pitch, 0f, -spread);
    }

    private void Tail(float pitch, float roll)
    {
        // Segments are children of one another, so their turns accumulate towards the tip. The
        // root takes the full pitch and the rest 0.3 of it: -40 gives -40, -12, -12.
        for (int t = 0; t < skeleton!.TailCount; t++)
            Turn(PetSkeleton.FirstTail + t, t == 0 ? pitch : pitch * 0.3f, 0f, roll * (t == 0 ? 1f : 0.6f));
    }

    private void Gaits(ref Vector3 bodyScale)
    {
        float s = Wave(stride, 1f);
        float airborne = weights[Jump] + weights[Fly];
        // Fades the ground gaits out as the pet leaves the ground: a jump weight of 0.4 leaves
        // them 0.6 of their strength.
        float ground = 1f - MathF.Min(1f, airborne);

        float walk = weights[Walk] * ground;
        if (walk > 0f)
        {
            float swing = 26f * s * walk;
            // Diagonal pairs swing together: front right with back left, front left with back
            // right.
            Legs(swing, -swing, -swing, swing);
            // The quarter-cycle offset lifts the body as the legs pass upright and lowers it at
            // full swing, twice a stride. At stride 0 the swing is 0 and the lift 0.008; at stride
            // 0.25 the swing is 26 degrees and the lift 0.
            Shift(PetSkeleton.Rig, new Vector3(0, 0.008f * MathF.Abs(Wave(stride, 1f, 0.25f)) * walk, 0));
            Turn(PetSkeleton.Head, 3f * Wave(stride, 2f) * walk);
            Tail(0f, 10f * Wave(stride, 2f) * walk);
        }
        float back = weights[Back] * ground;
        if (back > 0f)
        {
            float swing = -22f * s * back;
            Legs(swing, -swing, -swing, swing);
            Turn(PetSkeleton.Neck, -6f * back);
        }
        float run = weights[Run] * ground;
        if (run > 0f)
        {
            // a bound: the front pair and the back pair swing together, a beat apart, and the body bounces once a stride
            float front = 40f * s * run;
            float rear = -40f * Wave(stride, 1f, 0.15f) * run;
            Legs(front, front * 0.85f, rear, rear * 0.85f);
            // Runs from 0 to 1; squaring it below keeps the body low for longer and sharpens the
            // top of the bounce. Halfway gives 0.25 of the full 0.045.
            float lift = 0.5f + 0.5f * Wave(stride, 1f, -0.1f);
            Shift(PetSkeleton.Rig, new Vector3(0, 0.045f * lift * lift * run, 0));
            Turn(PetSkeleton.Hips, 7f * Wave(stride, 1f, 0.25f) * run);
            Turn(PetSkeleton.Neck, -5f * Wave(stride, 1f, 0.25f) * run);
            Ears(-18f * run, (14f + 12f * Wave(stride, 2f)) * run);
            Tail(-15f * run, 22f * Wave(stride, 2f) * run);
        }
        float dash = weights[Dash] * ground;
        if (dash > 0f)
        {
            // stretched flat out, legs reaching fore and aft
            bodyScale += new Vector3(-0.06f, -0.1f, 0.2f) * dash;
            float reach = 12f * s;
            Legs((-55f + reach) * dash, (-50f + reach) * dash, (55f - reach) * dash, (50f - reach) * dash);
            Shift(PetSkeleton.Rig, new Vector3(0, (0.03f + 0.015f * Wave(stride, 2f)) * dash, 0));
            Turn(PetSkeleton.Neck, 14f * dash);
            Ears(-45f * dash, 20f * dash);
            Tail(-40f * dash, 8f * s * dash);
        }
        float jump = weights[Jump];
        if (jump > 0f)
        {
            Legs(60f * jump, 55f * jump, -60f * jump, -55f * jump);
            Turn(PetSkeleton.Hips, -10f * jump);
            Ears(-20f * jump, 30f * jump);
            Tail(-25f * jump, 0f);
            Shift(PetSkeleton.Rig, new Vector3(0, 0.02f * jump, 0));
            bodyScale += new Vector3(0.03f, -0.05f, -0.04f) * jump;
        }
        float fly = weights[Fly];
        if (fly > 0f)
        {
            // Flight is timed by the clock because the stride stands still when no gait or attack
            // carries weight.
            float sway = 6f * Wave(clock, 1.2f);
            Legs((18f + sway) * fly, (18f - sway) * fly, (25f + sway) * fly, (25f - sway) * fly);
            Shift(PetSkeleton.Rig, new Vector3(0, 0.015f * Wave(clock, 1.1f) * fly, 0));
            Ears(-10f * fly, (15f + 10f * Wave(clock, 3f)) * fly);
        }
        float attack = weights[Attack];
        if (attack > 0f)
        {
            // Cutting off the negative half makes a lunge for half a cycle and a pause for the
            // other half. Head and ears below ignore the pulse and stay set throughout.
            float pulse = MathF.Max(0f, Wave(stride, 1f));
            Shift(PetSkeleton.Rig, new Vector3(0, 0.01f * pulse, 0.06f * pulse) * attack);
            Turn(PetSkeleton.Hips, 10f * pulse * attack);
            Legs(-45f * pulse * attack, -40f * pulse * attack, 0f, 0f);
            Turn(PetSkeleton.Head, -10f * attack);
            Ears(-35f * attack, 10f * attack);
        }
    }

    private void Holds(ref Vector3 bodyScale)
    {
        float sleep = weights[Sleep];
        if (sleep > 0f)
        {
            // curled up: lying low on one side, head turned back towards the tail, which wraps round
            Shift(PetSkeleton.Rig, new Vector3(0, -0.055f * sleep, 0));
            Turn(PetSkeleton.Hips, 0f, 0f, 12f * sleep);
            Legs(-80f * sleep, -75f * sleep, -70f * sleep, -65f * sleep);
            Turn(PetSkeleton.Neck, 30f * sleep, 40f * sleep, 0f);
            Turn(PetSkeleton.Head, 15f * sleep, 25f * sleep, 25f * sleep);
            Ears(5f * sleep, 12f * sleep);
            for (int t = 0; t < skeleton!.TailCount; t++)
                Turn(PetSkeleton.FirstTail + t, (t == 0 ? -50f : 10f) * sleep, 0f, (t == 0 ? 60f : 30f) * sleep);
        }
        float eat = weights[Eat];
        if (eat > 0f)
        {
            Turn(PetSkeleton.Hips, 8f * eat);
            // The legs hang below the hips, so -8 cancels the hips' 8 and the feet stay upright
            // while the body tips forward.
            Legs(-8f * eat, -8f * eat, -8f * eat, -8f * eat);
            Turn(PetSkeleton.Neck, 42f * eat);
            Turn(PetSkeleton.Head, (22f + 6f * Wave(clock, 3.5f)) * eat);
            Tail(-10f * eat, 18f * Wave(clock, 2.2f) * eat);
        }
        float poo = weights[Poo];
        if (poo > 0f)
        {
            Shift(PetSkeleton.Rig, new Vector3(0.003f * Wave(clock, 14f), -0.035f, 0) * poo);
            Turn(PetSkeleton.Hips, -22f * poo);
            Legs(22f * poo, 22f * poo, -30f * poo, -30f * poo);
            Turn(PetSkeleton.Neck, 12f * poo);
            Ears(-10f * poo, 0f);
            Tail(55f * poo, 4f * Wave(clock, 3f) * poo);
        }
        // Sit and PoseA share the seated base. Going from one to the other, weights such as 0.3
        // and 0.7 still sum to 1, so the pet stays seated while its paw rises.
        float sit = weights[Sit] + weights[PoseA];
        if (sit > 0f)
            Seated(sit, 0f);
        float drive = weights[Drive];
        if (drive > 0f)
        {
            Seated(drive, 1f);
            Shift(PetSkeleton.Rig, new Vector3(0, 0.004f * Wave(clock, 9f) * drive, 0));
            Turn(PetSkeleton.Head, 0f, 5f * Wave(clock, 0.7f) * drive);
            Ears(-12f * drive, 8f * drive);
        }
        float wave = weights[PoseA];
        if (wave > 0f)
        {
            // Adds to the seated front leg: 38 - 120 leaves the paw at -82 degrees at full weight.
            Turn(PetSkeleton.FrontRight, -120f * wave, 0f, 20f * Wave(clock, 2.5f) * wave);
            Turn(PetSkeleton.Head, 0f, 0f, 12f * wave);
        }
        float bow = weights[PoseB];
        if (bow > 0f)
        {
            Shift(PetSkeleton.Rig, new Vector3(0, -0.02f * bow, 0));
            Turn(PetSkeleton.Hips, 22f * bow);
            // The back legs undo the hips' 22 and stay upright, while the front ones end at -60 +
            // 22 = -38, stretched out under the lowered chest.
            Legs(-60f * bow, -60f * bow, -22f * bow, -22f * bow);
            Turn(PetSkeleton.Neck, -30f * bow);
            Tail(10f * bow, 32f * Wave(clock, 4f) * bow);
        }
        float carried = weights[Carried];
        if (carried > 0f)
        {
            float sway = Wave(clock, 0.8f);
            Turn(PetSkeleton.Hips, -15f * carried, 0f, 6f * sway * carried);
            float dangle = 8f * Wave(clock, 0.9f, 0.2f);
            Legs((15f + dangle) * carried, (15f - dangle) * carried, (-10f + dangle) * carried, (-10f - dangle) * carried);
            Turn(PetSkeleton.Neck, -10f * carried);
            Tail(-80f * carried, 8f * sway * carried);
            bodyScale += new Vector3(-0.02f, 0.04f, 0f) * carried;
        }
    }

    /// <summary>Sitting on the haunches; <paramref name="reach"/> 1 puts the front paws forward, as on a steering wheel.</summary>
    private void Seated(float weight, float reach)
    {
        Shift(PetSkeleton.Rig, new Vector3(0, -0.04f * weight, 0));
        Turn(PetSkeleton.Hips, -38f * weight);
        // With reach 0, 38 cancels the hips' -38 and the front legs stand upright; with reach 1,
        // only 3 is left, so they point 35 degrees forward.
        float front = 38f - 35f * reach;
        Legs(front * weight, front * weight, -50f * weight, -50f * weight);
        Turn(PetSkeleton.Neck, 30f * weight);
        // the tail lies on the ground behind
        Tail(-60f * weight, 25f * Wave(clock, 1f) * weight * (1f - reach));
    }

    private void Apply(Vector3 bodyScale)
    {
        var bones = skeleton!.Bones;
        for (int i = 0; i < bones.Count; i++)
        {
            var turn = turns[i];
            bones[i].LocalPosition = restPositions[i] + shifts[i];
            // The turn goes on the right of the rest rotation, so it acts about the resting bone's
            // own axes.
            bones[i].LocalRotation = turn == Vector3.Zero ? restRotations[i] : restRotations[i] * Rotation.Euler(turn);
        }
        // PetModel hangs the spine, legs and tail from the hips and not from this bone, so the
        // scale stretches the torso without distorting the head or limbs.
        bones[PetSkeleton.Body].LocalScale = bodyScale;
    }
}
