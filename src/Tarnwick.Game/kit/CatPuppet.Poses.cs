/*
 * Defines the cat's poses as named clips on the animator, each a chain of keyed tracks on the
 * nodes that Build makes. AddPoses is the way in: it adds the clips group by group and then starts
 * the resting one. The small helpers take a clip and return it with a face, brows, ears or arms
 * added, so a nested pose reads from the inside out. The lists of mouths and paws also tell the
 * building code which pieces to make.
 */
namespace Tarnwick.Game;

// Left and right are the viewer's. A gesture goes back to "stay" by itself; a mood lasts until the next pose.
public sealed partial class CatPuppet
{
    private const string Stay = "stay";
    /// <summary>
    /// Duck lowers the stand by the same distance.
    /// </summary>
    private const float OutOfSight = -600;

    // The first of each is the one worn at rest.
    private static readonly string[] Eyes = ["eyes_open", "eyes_glad", "eyes_shut"];
    /// <summary>
    /// BuildHead makes a piece for each mouth from the picture of that name, and BuildArm does so
    /// for the paws, so a new name here needs a picture. Eyes are built one by one.
    /// </summary>
    private static readonly string[] Mouths = ["mouth_smile", "mouth_open", "mouth_round", "mouth_sad", "mouth_wry"];
    private static readonly string[] Paws = ["paw", "paw_open", "paw_point"];

    private static void AddPoses(Animator cat)
    {
        // The head starts and ends at 0, and so does the gaze, so the loop closes without a jump.
        cat.AddClip(Stay, 9).Loop()
            .Rotate("head", (0, 0), (2, 3), (3.5f, 3), (5.5f, -3), (7, -3), (9, 0))
            .MoveX("gaze", (2.2f, 0), (2.4f, -4), (3.4f, -4), (3.6f, 0), (6, 0), (6.2f, 4), (7, 4), (7.2f, 0));
        AddGreetings(cat);
        AddGestures(cat);
        AddMoods(cat);
        AddEntrances(cat);
        cat.On("hand_1", "greeting_1").On("smile_1", "greeting_3").On("head_1", "nod").On("head_2", "think");
        cat.Play(Stay);
    }

    private static void AddGreetings(Animator cat)
    {
        Wave(Face(Gesture(cat, "greeting_1", 1.8f), "mouth_open"));

        var bow = Face(Gesture(cat, "greeting_2", 1.6f), "mouth_smile", "eyes_glad")
            .Rotate("head", (0, 0), (0.5f, -9), (1.1f, -9), (1.6f, 0))
            .MoveY("head", (0, 0), (0.5f, -16), (1.1f, -16), (1.6f, 0))
            .Rotate("arm_right", (0, -62));
        Arm(bow, -1, "paw_open", (0, 40), (0.5f, 100));

        // These arms are keyed without Arm, so no side turns the sign: 40 on the left swings
        // inwards, while a raise of 40 through Arm would become -40 and go outwards.
        var beam = Face(Gesture(cat, "greeting_3", 1.8f), "mouth_open", "eyes_glad")
            .Rotate("head", (0, 0), (0.35f, 8), (0.9f, -8), (1.45f, 8), (1.8f, 0))
            .Rotate("arm_left", (0, 40)).Rotate("arm_right", (0, -40));
        Brows(beam, 5, 6);
    }

    private static void AddGestures(Animator cat)
    {
        var idea = Face(Gesture(cat, "finger_up", 2.2f), "mouth_open").Rotate("head", (0, 7));
        Arm(Brows(idea, 8, 0), 1, "paw_point", (0, 90), (0.3f, 156, Ease.OutBack), (0.6f, 144), (0.9f, 156), (1.2f, 146), (1.5f, 154));

        var point = Face(Gesture(cat, "point", 2.2f), "mouth_open").Rotate("head", (0, -5)).MoveX("gaze", (0, -5));
        Arm(point, -1, "paw_point", (0, 60), (0.3f, 98, Ease.OutBack), (0.7f, 88), (1.1f, 98), (1.5f, 88));

        Face(Gesture(cat, "nod", 1.3f), "mouth_smile", "eyes_glad").MoveY("head", (0, 0), (0.3f, -16), (0.6f, 2), (0.9f, -16), (1.3f, 0));

        // Cheer's arms peak at 0.35 and 0.85, the same moments as the two hops of 46 and 32, so
        // change the times together. The eases slow each rise and speed up each fall, as in a real
        // jump.
        Cheer(Gesture(cat, "happy", 1.9f))
            .MoveY("figure", (0.1f, 0), (0.35f, 46, Ease.OutQuad), (0.6f, 0, Ease.InQuad),
                (0.85f, 32, Ease.OutQuad), (1.1f, 0, Ease.InQuad));

        Face(Gesture(cat, "think", 2.4f), "mouth_wry")
            .Rotate("head", (0, 0), (0.5f, -9)).MoveX("gaze", (0, 4)).MoveY("gaze", (0, 5))
            .MoveY("brow_left", (0, 12)).Rotate("brow_right", (0, 14))
            .Rotate("arm_right", (0, -128), (0.8f, -128), (1, -135), (1.2f, -128), (1.4f, -135), (1.6f, -128)).MoveY("arm_right", (0, -14));

        var gasp = Face(Gesture(cat, "surprised", 1.7f), "mouth_round")
            .Scale("eyes_open", (0, 1.08f)).ScaleY("figure", (0, 1), (0.15f, 1.07f), (0.5f, 1.02f));
        BothArms(Ears(Brows(gasp, 16, 8), -9), "paw_open", (0, 112));
    }

    private static void AddMoods(Animator cat)
    {
        // The drop jumps from 80 back to 108 when the loop restarts. That goes unseen because its
        // fade is 0 at both ends.
        var fright = Face(cat.AddClip("fright", 0.9f).Loop(), "mouth_round").Scale("eyes_open", (0, 1.08f)).Show("drop", (0, 1))
            .MoveX("drop", (0, 40)).MoveY("drop", (0, 108), (0.9f, 80)).Fade("drop", (0, 0), (0.15f, 1), (0.7f, 1), (0.9f, 0))
            .MoveX("head", (0, 0), (0.08f, 3), (0.16f, -3), (0.24f, 3), (0.32f, -3), (0.4f, 0));
        BothArms(Ears(Brows(fright, 12, 22), 20), "paw", (0, 168), (0.45f, 173), (0.9f, 168));

        // Droop wears "mouth_sad", which also makes MoveMouth leave the lips as they are while the
        // cat talks.
        Droop(cat.AddClip("sad", 2.4f).Loop()).Rotate("head", (0, 4), (1.2f, 7), (2.4f, 4)).Show("drop", (0, 1))
            .MoveY("drop", (0.4f, 0), (2, -44, Ease.InQuad)).Fade("drop", (0, 0), (0.4f, 1), (1.6f, 1), (2, 0));

        // Unlike the two loops above, this one plays once and falls back to Stay.
        var doze = Face(cat.AddClip("sleepy", 3.2f).Then(Stay), "mouth_round", "eyes_shut")
            .Scale("mouth_round", (0, 0.7f), (0.8f, 1.3f), (1.6f, 0.6f))
            .Rotate("head", (0, 0), (0.8f, 5), (2.6f, -11)).MoveY("head", (0, 0), (0.8f, 6), (2.6f, -14));
        Ears(Brows(doze, -4, 8), 14);
    }

    // "show", "hide" and "hide_from_sad" go with a slide of the root; the other two move the figure themselves.
    private static void AddEntrances(Animator cat)
    {
        Ears(Brows(Face(Gesture(cat, "show", 0.7f), "mouth_open"), 8, 0), -6);
        Wave(Face(cat.AddClip("hide", 1.8f), "mouth_smile", "eyes_glad"));
        Droop(cat.AddClip("hide_from_sad", 0.4f), "eyes_shut");
        // The root's alpha becomes 1 at the moment the figure starts to rise from OutOfSight, so a
        // cat hidden by its alpha is not seen before that. Cheer's keys after 0.6 lie past this
        // clip's end, where "happy" takes over.
        Cheer(cat.AddClip("adv_win_show", 0.6f).Then("happy"))
            .MoveY("figure", (cat.BlendTime, OutOfSight), (0.6f, 0, Ease.OutBack)).At(cat.BlendTime, root => root.Alpha = 1);
        Face(cat.AddClip("hide_on_stay", 0.4f), "mouth_smile", "eyes_glad")
            .MoveY("figure", (0, 0), (0.4f, OutOfSight, Ease.InBack)).Fade("figure", (0.3f, 1), (0.4f, 0));
    }

    private static Clip Gesture(Animator cat, string name, float length) => cat.AddClip(name, length).Then(Stay);

    /// <summary>
    /// The keys run to 1.6, so a clip must last at least that long for the whole wave; both users
    /// have 1.8.
    /// </summary>
    private static Clip Wave(Clip clip) =>
        Arm(Brows(clip, 6, 0), 1, "paw_open", (0, 80), (0.25f, 138), (0.5f, 108), (0.75f, 138), (1, 108), (1.25f, 138), (1.6f, 116))
            .Rotate("head", (0, 6));

    private static Clip Cheer(Clip clip) => BothArms(
        Brows(Face(clip, "mouth_open", "eyes_glad"), 8, 4), "paw_open", (0, 120), (0.35f, 138), (0.6f, 116), (0.85f, 138), (1.1f, 120));

    /// <summary>
    /// Keys the tail's rotation, as Arm does for the left side, so the two do not go together in
    /// one clip.
    /// </summary>
    private static Clip Droop(Clip clip, string eyes = "eyes_open") => Ears(Brows(Face(clip, "mouth_sad", eyes), 0, 26), 32)
        .MoveY("head", (0, -12)).MoveY("gaze", (0, -3)).Rotate("tail", (0, 24));

    private static Clip Face(Clip clip, string mouth, string eyes = "eyes_open") => Wear(Wear(clip, "", Mouths, mouth), "", Eyes, eyes);

    /// <summary>A positive worry lifts the inner ends.</summary>
    private static Clip Brows(Clip clip, float lift, float worry) =>
        clip.MoveY("brow_left", (0, lift)).MoveY("brow_right", (0, lift)).Rotate("brow_left", (0, worry)).Rotate("brow_right", (0, -worry));

    /// <summary>
    /// A negative droop pricks the ears up, as in "surprised".
    /// </summary>
    private static Clip Ears(Clip clip, float droop) => clip.Rotate("ear_left", (0, droop)).Rotate("ear_right", (0, -droop));

    private static Clip BothArms(Clip clip, string paw, params Key[] raise) => Arm(Arm(clip, -1, paw, raise), 1, paw, raise);

    /// <summary>Raises an arm outwards by the keyed degrees.</summary>
    private static Clip Arm(Clip clip, int side, string paw, params Key[] raise)
    {
        string arm = side < 0 ? "arm_left" : "arm_right";

        // The tail stands where the left paw goes, so it makes room.
        if (side < 0)
            clip.Rotate("tail", (0, 36)).MoveY("tail", (0, 12));
        // The path is spelt out because both arms have paws of the same names, and it must match
        // the groups made in Build and BuildArm. Multiplying by side mirrors the raise: 100
        // becomes -100 on the left.
        return Wear(clip, $"stand/figure/{arm}/", Paws, paw)
            .MoveX(arm, (0, side * 16)).MoveY(arm, (0, 8))
            .Rotate(arm, [.. raise.Select(key => key with { Value = key.Value * side })]);
    }

    /// <summary>
    /// Keys all the choices, not just the chosen one, so that one alone shows whatever the pose
    /// before wore. A name missing from the choices would hide them all.
    /// </summary>
    private static Clip Wear(Clip clip, string under, string[] choices, string chosen)
    {
        foreach (string choice in choices)
            clip.Show(under + choice, (0, choice == chosen ? 1 : 0));
        return clip;
    }
}
