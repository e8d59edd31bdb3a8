/*
 * Checks what reaches the eye and the ear: scenes of a few nodes are drawn to a picture, and clips
 * are mixed into a buffer. Pixels are compared with values worked out by hand, or with the same
 * scene drawn while a drawing shortcut is switched off, which must change nothing. Stage.Hidden,
 * Drawn, DrawnAround, PartsLeftOut and HandedOver tell what the latest draw did, so they are read
 * right after one. The later tests follow when pixels and samples are let go, and whether decoding
 * a picture ahead alters it.
 */
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Tarnwick.Tests.Engine;

public class OutputTests : EngineTest
{
    [Fact]
    public void A_picture_has_y_up_and_shows_fill_mask_tint_and_material()
    {
        // The mask spans y 0 to 100 and the bar, centred on it, y -50 to 150, so only the mask can
        // cut the bar off at 0. Half filled, the bar covers x -100 to 0.
        var mask = new Node("mask") { Size = new(200, 100), Y = 50, ClipsChildren = true };
        var bar = Box("bar", mask, 200).Add(new Image { Sprite = Sprite.Solid, Color = new(1, 0, 0), FillAmount = 0.5f });
        Color Pixel(int x, int y) => Stage.Capture(Stage.Root, new Rect(-100, -100, 200, 200)).Texture.GetPixel(x, y);

        // The captured area starts at -100, so pixel (50, 150) is the point (-50, 50), inside both
        // mask and fill. With y pointing down it would lie at -50, outside the mask.
        Assert.Equal(new Color(1, 0, 0), Pixel(50, 150));
        // The first point is at x 50, past the fill; the second at y -25, below the mask.
        Assert.Equal((0, 0), (Pixel(150, 150).A, Pixel(50, 75).A));

        // The material is set on the mask, yet the bar beneath it in the tree has to turn grey.
        mask.Material = Material.Grayscale;
        Assert.Equal(Pixel(50, 150).R, Pixel(50, 150).G);
    }

    [Fact]
    public void The_pixels_read_at_once_are_those_read_one_by_one()
    {
        using var texture = new Texture(5, 3);
        texture.Fill(0, 0, 5, 1, new Color(1, 0, 0));
        // Rows and columns get different content, so a flipped or transposed read cannot pass by
        // chance.
        texture.Fill(3, 1, 2, 2, new Color(0.2f, 0.6f, 1, 0.4f));
        texture.Apply();

        var pixels = texture.GetPixels();
        Assert.Equal(15, pixels.Length);
        for (int y = 0; y < 3; y++)
        {
            for (int x = 0; x < 5; x++)
                Assert.Equal(texture.GetPixel(x, y), pixels[y * 5 + x]);
        }
        // Index 4 is the last pixel of the bottom row, which is red. Were the top row first, the
        // translucent blue of (4, 2) would be here.
        Assert.Equal(new Color(1, 0, 0), pixels[4]);
    }

    [Fact]
    public void A_graded_picture_is_tinted_once_and_follows_what_is_written_to_it()
    {
        var texture = new Texture(8, 8);
        texture.Fill(0, 0, 8, 8, new Color(1, 0.5f, 0.25f));
        texture.Apply();
        // Only green is tinted, by half. A tint applied both before and after the grade would give
        // about 0.08 instead of 0.16, well outside the tolerance of 0.02.
        var tint = new Color(1, 0.5f, 1);
        var night = Box("night", side: 200);
        night.Add(new ColorGrade());
        Box("picture", night, 200).Add(new Image { Sprite = new Sprite(texture), Color = tint });
        Color Seen() => Stage.Capture(Stage.Root, new Rect(-100, -100, 200, 200)).Texture.GetPixel(100, 100);
        void AssertNear(Color expected, Color actual) => Assert.All(
            new[] { actual.R - expected.R, actual.G - expected.G, actual.B - expected.B }, gap => Assert.InRange(gap, -0.02f, 0.02f));

        // The twilight grade worked out by hand, then the tint; the second time from the kept picture.
        AssertNear(new Color(0.575f, 0.32f * 0.5f, 0.525f), Seen());
        AssertNear(new Color(0.575f, 0.32f * 0.5f, 0.525f), Seen());

        // Writing to the texture must put the kept graded picture out of use; otherwise the old
        // colours would come back here.
        texture.Fill(0, 0, 8, 8, new Color(0, 0, 1));
        texture.Apply();
        AssertNear(new Color(0.1f, 0.1f * 0.5f, 0.64f), Seen());
    }

    [Fact]
    public void A_unit_fades_as_one_picture_and_keeps_its_masks()
    {
        // Red lies under blue in a unit at half alpha. Fading each picture by itself would let the
        // red shine through the blue; fading them as one leaves no red where blue covers it.
        var unit = new Node("unit") { Alpha = 0.5f, FadesAsUnit = true };
        Box("under", unit, 200).Add(new Image { Sprite = Sprite.Solid, Color = new(1, 0, 0) });
        var mask = Box("mask", unit);
        mask.ClipsChildren = true;
        Box("over", mask, 200).Add(new Image { Sprite = Sprite.Solid, Color = new(0, 0, 1) });
        Box("after", side: 20).Add(new Image { Sprite = Sprite.Solid });
        var picture = Stage.Capture(Stage.Root, new Rect(-100, -100, 200, 200)).Texture;

        // Pixel (70, 70) is the point (-30, -30), inside the mask of 100, where blue covers red.
        // Pixel (10, 10) is (-90, -90), where the mask must keep the blue away.
        Assert.Equal((0, 0), (picture.GetPixel(70, 70).R, picture.GetPixel(10, 10).B));
        Assert.Equal(0.5f, picture.GetPixel(70, 70).A, 0.01f);
        // A node drawn after the unit has its full alpha, so the fade ends with the unit.
        Assert.Equal(Color.White, picture.GetPixel(100, 100));
    }

    [Fact]
    public void What_an_opaque_picture_wholly_covers_is_not_drawn_until_it_fades_turns_or_goes()
    {
        var inside = Box("inside", side: 40).Add(new Image { Sprite = Sprite.Solid, Color = new(1, 0, 0) });
        var word = new Node("word") { Size = new(60, 30) }.Add(new Label { Text = "Hi", FontSize = 20, OutlineWidth = 2 });
        // Spans x 70 to 110 while the card ends at 100, so a strip of it stays in view and it must
        // be drawn.
        var across = Box("across", side: 40).Add(new Image { Sprite = Sprite.Solid, Color = new(0, 1, 0) });
        across.Node.X = 90;
        var card = Box("card", side: 200);
        var cover = card.Add(new Image { Sprite = Sprite.Solid, Color = new(0, 0, 1), HidesBeneath = true });
        Box("over", side: 20).Add(new Image { Sprite = Sprite.Solid });
        // PNG loses nothing, so equal bytes mean equal pixels over the whole picture.
        byte[] Picture()
        {
            using var picture = Stage.Capture(Stage.Root, new Rect(-150, -150, 300, 300));
            return picture.Texture.EncodePng();
        }

        var covered = Picture();
        // Sorted by name, so the test does not depend on the order in which hidden graphics are
        // listed.
        Assert.Equal([inside, word], Stage.Hidden.OrderBy(graphic => graphic.Node.Name, StringComparer.Ordinal));
        cover.HidesBeneath = false;
        Assert.Equal(covered, Picture());
        cover.HidesBeneath = true;

        // Each change lets something beneath the card show: a slight fade, a fade as a unit, a
        // translucent colour, a turn, and its absence. Undoing it must hide both graphics again,
        // so no change may leave the cover disqualified.
        foreach (var (change, undo) in new (Action, Action)[]
        {
            (() => card.Alpha = 0.99f, () => card.Alpha = 1),
            (() => (card.FadesAsUnit, card.Alpha) = (true, 0.5f), () => (card.FadesAsUnit, card.Alpha) = (false, 1)),
            (() => cover.Color = cover.Color.WithAlpha(0.9f), () => cover.Color = cover.Color.WithAlpha(1)),
            (() => card.Rotation = 10, () => card.Rotation = 0),
            (() => card.Active = false, () => card.Active = true),
        })
        {
            // The list of hidden graphics is renewed by drawing, hence a picture after the change
            // and another after the undoing.
            change();
            Picture();
            Assert.Empty(Stage.Hidden);
            undo();
            Picture();
            Assert.Equal(2, Stage.Hidden.Count);
        }
    }

    [Fact]
    public void Beneath_a_cover_of_the_whole_screen_the_hidden_pictures_are_made_a_few_a_frame_and_all_while_it_stands()
    {
        var backgrounds = ((string[])["01", "02", "01_twilight", "02_twilight"])
            .Select(name => Resources.LoadSprite("images/game_backgrounds/game_back_" + name)!).ToList();
        var shown = new List<Node>();
        foreach (var background in backgrounds)
        {
            // Dropping the pixels first lets the count below start at zero, whatever was drawn
            // before.
            background.Texture.Release();
            shown.Add(new Node(background.Name) { Size = Screen.Size });
            shown[^1].Add(new Image { Sprite = background });
        }
        var cover = new Node("cover") { Size = Screen.Size }.Add(new Image { Sprite = Sprite.Solid, HidesBeneath = true });
        using var screen = SKSurface.Create(new SKImageInfo(540, 960));
        // Draws one frame and counts the backgrounds that hold pixels after it.
        int Made()
        {
            Stage.Draw(screen.Canvas, SKRect.Create(540, 960));
            return backgrounds.Count(background => background.Texture.BytesHeld > 0);
        }

        try
        {
            // Each is 2 MB of pixels at the window's size.
            var frames = Enumerable.Range(0, 4).Select(_ => Made()).ToList();
            // 540 by 960 pixels of four bytes are 2,073,600 bytes, and one such picture is made
            // per frame.
            Assert.Equal([1, 2, 3, 4], frames);

            // Uncovered, a frame makes what it shows.
            backgrounds.ForEach(background => background.Texture.Release());
            cover.Node.Active = false;
            Assert.Equal(4, Made());

            // Shown small, a picture is halved from its full size, and that is what its making counts: a megabyte each.
            shown.ForEach(node => node.Active = false);
            cover.Node.Active = true;
            // A face has 512 * 512 * 4 bytes, which is one megabyte, and again one is made per
            // frame. If the small size at which it is shown were counted, several could be made at
            // once.
            var faces = Enumerable.Range(0, 4).Select(_ => new Texture(512, 512)).ToList();
            foreach (var face in faces)
            {
                var node = new Node("face") { Size = new(128, 128) };
                node.Add(new Image { Sprite = new Sprite(face) });
                // A new node comes last and would be drawn over the cover; moved to the front of
                // the order it lies beneath it.
                node.SetAsFirstSibling();
            }
            var halved = Enumerable.Range(0, 4).Select(_ =>
            {
                Stage.Draw(screen.Canvas, SKRect.Create(540, 960));
                return faces.Count(face => face.Holds(3, null));
            }).ToList();
            Assert.Equal([1, 2, 3, 4], halved);
        }
        finally
        {
            // The pixels are dropped even when an assertion fails, as the sprites come from
            // Resources and not from this test.
            backgrounds.ForEach(background => background.Texture.Release());
        }
    }

    [Fact]
    public void A_scene_built_beneath_a_cover_makes_its_hidden_pictures_from_the_frame_after()
    {
        var background = Resources.LoadSprite("images/game_backgrounds/game_back_01")!;
        background.Texture.Release();
        Templates.Register("test/covered", root =>
        {
            new Node("background", root) { Size = Screen.Size }.Add(new Image { Sprite = background });
            new Node("cover", root) { Size = Screen.Size }.Add(new Image { Sprite = Sprite.Solid, HidesBeneath = true });
        });
        using var screen = SKSurface.Create(new SKImageInfo(540, 960));

        try
        {
            Stage.LoadScene("test/covered");
            // The frame that brings the scene up makes no hidden picture, so the background has
            // its pixels only after the second one.
            var made = Enumerable.Range(0, 2).Select(_ =>
            {
                Stage.Step(Frame);
                Stage.Draw(screen.Canvas, SKRect.Create(540, 960));
                return background.Texture.BytesHeld > 0;
            }).ToList();
            Assert.Equal([false, true], made);
        }
        finally
        {
            background.Texture.Release();
        }
    }

    [Fact]
    public void A_subtree_that_draws_in_passes_draws_a_kind_at_a_time_where_that_paints_the_same_pixels()
    {
        Sprite Filled(Color color)
        {
            var texture = new Texture(8, 8);
            texture.Fill(0, 0, 8, 8, color);
            texture.Apply();
            return new Sprite(texture);
        }
        // Both colours are translucent, so drawing two overlapping pictures in the wrong order
        // would change the blend and show in the comparison.
        using var face = Filled(new Color(1, 0, 0, 0.6f));
        using var star = Filled(new Color(0, 0, 1, 0.6f));
        var island = new Node("island") { DrawsInPasses = true };

        // Three icons apart, and a fourth whose picture lies under the third one's star.
        foreach (var (number, x, y) in new[] { (1, -100, 40), (2, 0, 40), (3, 100, 40), (4, 100, -25) })
        {
            // Star 3 spans y 0 to 20 and picture 4 y -55 to 5, and they meet at x 110 to 130. That
            // overlap of 5 units is what forbids drawing picture 4 together with the first three.
            var icon = new Node($"icon{number}", island) { Position = new(x, y) };
            Box($"P{number}", icon, 60).Add(new Image { Sprite = face });
            new Node($"L{number}", icon) { Size = new(40, 40) }
                .Add(new Label { Text = $"{number}", FontSize = 30, OutlineWidth = 2, ShadowOffset = new(0, -3) });
            var corner = Box($"S{number}", icon, 20);
            corner.Position = new(20, -30);
            corner.Add(new Image { Sprite = star });
        }
        byte[] Picture()
        {
            using var picture = Stage.Capture(Stage.Root, new Rect(-150, -150, 300, 300));
            return picture.Texture.EncodePng();
        }
        string Order() => string.Join(" ", Stage.Drawn.Select(graphic => graphic.Node.Name));

        var inPasses = Picture();
        // The first three icons go picture, label, star as groups. P4 has to wait until S3 is
        // painted, so the fourth icon follows on its own.
        Assert.Equal("P1 P2 P3 L1 L2 L3 S1 S2 S3 P4 L4 S4", Order());
        island.DrawsInPasses = false;
        Assert.Equal(inPasses, Picture());
        Assert.Equal("P1 L1 S1 P2 L2 S2 P3 L3 S3 P4 L4 S4", Order());
    }

    [Fact]
    public void A_large_picture_partly_under_an_opaque_one_is_drawn_around_it_to_the_same_pixels()
    {
        var texture = new Texture(64, 64);
        // Colour and alpha change from column to column, alpha from 0.5 to 1, so a part drawn
        // shifted or stretched, or a seam blended twice, would alter the pixels.
        for (int x = 0; x < 64; x++)
            texture.Fill(x, 0, 1, 64, new Color(x / 63f, 1 - x / 63f, 0.5f, 0.5f + x / 126f));
        texture.Apply();
        var ground = Box("ground", side: 300);
        ground.Add(new Image { Sprite = new Sprite(texture) });
        var card = Box("card", side: 160);
        // The card now spans x -50 to 110 and y -80 to 80, which leaves ground in view on all four
        // sides.
        card.X = 30;
        var cover = card.Add(new Image { Sprite = Sprite.Solid, Color = new(0, 0, 1), HidesBeneath = true });
        byte[] Picture()
        {
            using var picture = Stage.Capture(Stage.Root, new Rect(-150, -150, 300, 300));
            return picture.Texture.EncodePng();
        }

        var around = Picture();
        Assert.Equal(1, Stage.DrawnAround);
        // With the shortcut off the ground is painted whole, beneath the card too, and the result
        // has to be the same.
        cover.HidesBeneath = false;
        Assert.Equal(around, Picture());
        Assert.Equal(0, Stage.DrawnAround);

        // A small picture is drawn whole.
        (cover.HidesBeneath, ground.Size) = (true, new Vector2(100));
        Picture();
        Assert.Equal(0, Stage.DrawnAround);
    }

    [Fact]
    public void A_card_also_hides_what_lies_under_the_opaque_part_of_its_borders_and_the_middle_of_a_frame_beneath_it()
    {
        // A parchment of 60 pixels in borders of 20, that lets the ground through only in a rim of 3.
        var parchment = new Texture(60, 60);
        parchment.Fill(0, 0, 60, 60, new Color(0.3f, 0.2f, 0.1f, 0.5f));
        parchment.Fill(3, 3, 54, 54, new Color(0.9f, 0.8f, 0.6f));
        parchment.Apply();
        var shade = new Texture(40, 40);
        for (int x = 0; x < 40; x++)
            shade.Fill(x, 0, 1, 40, new Color(0, 0, 0, 0.2f + x / 80f));
        shade.Apply();
        using var card = new Sprite(parchment) { Borders = new Borders(20, 20, 20, 20) };
        using var frame = new Sprite(shade) { Borders = new Borders(10, 10, 10, 10) };

        // The frame's middle lies within 88 units of the centre, and the small picture in the card's borders.
        Box("frame", side: 196).Add(new Image { Sprite = frame });
        var inBorders = Box("in_borders", side: 10).Add(new Image { Sprite = Sprite.Solid, Color = new(1, 0, 0) });
        // Spans x 80 to 90: past the card's own middle, which ends at 80, but inside the opaque
        // 97.
        inBorders.Node.X = 85;
        var cover = Box("card", side: 200).Add(new Image { Sprite = card, HidesBeneath = true });
        byte[] Picture()
        {
            using var picture = Stage.Capture(Stage.Root, new Rect(-150, -150, 300, 300));
            return picture.Texture.EncodePng();
        }

        // Until the parchment has been drawn and looked at, only what lies inside its borders is hidden.
        var first = Picture();
        Assert.Equal((0, 0), (Stage.Hidden.Count, Stage.PartsLeftOut));
        var hidden = Picture();
        Assert.Equal([inBorders], Stage.Hidden);
        Assert.Equal(1, Stage.PartsLeftOut);
        // Leaving out the small picture and the middle of the frame must not alter a pixel.
        Assert.Equal(first, hidden);
        cover.HidesBeneath = false;
        Assert.Equal(hidden, Picture());

        // A rim as wide as the borders leaves the cover where they put it.
        parchment.Fill(0, 0, 60, 60, new Color(0.3f, 0.2f, 0.1f, 0.5f));
        parchment.Fill(20, 20, 20, 20, new Color(0.9f, 0.8f, 0.6f));
        parchment.Apply();
        cover.HidesBeneath = true;
        // Drawn twice, as before: the first draw looks at the rewritten parchment, the second
        // could make use of it. With a rim of 20 the opaque part ends at 80, short of both the
        // frame's middle and the small picture.
        Picture();
        Picture();
        Assert.Equal((0, 0), (Stage.Hidden.Count, Stage.PartsLeftOut));
    }

    /// <summary>
    /// In the second case the clear pixels lie in the top row and left column, so taking one pixel
    /// off each edge removes them. In the third a clear ring runs one pixel in, so two must go. In
    /// the fourth the centre itself is clear: an inset of 2 leaves just that pixel and 3 leaves
    /// nothing, so no inset will do, as for an empty picture.
    /// </summary>
    [Theory]
    [InlineData("######|######|######|######", 0)]
    [InlineData("..####|.#####|######|######|######", 1)]
    [InlineData("#########|#.......#|#.#####.#|#.#####.#|#.#####.#|#.......#|#########", 2)]
    [InlineData("#####|#####|##.##|#####|#####", int.MaxValue)]
    [InlineData("", int.MaxValue)]
    public void A_picture_is_opaque_inside_the_least_inset_from_every_edge_that_leaves_no_clear_pixel_within(string rows, int inset)
    {
        string[] lines = rows.Split('|', StringSplitOptions.RemoveEmptyEntries);
        int width = lines.Length > 0 ? lines[0].Length : 0;
        // Four bytes a pixel with alpha last; an alpha of 100 counts as clear here, though it is
        // not zero.
        byte[] pixels = [.. lines.SelectMany(line => line.SelectMany(pixel => new byte[] { 9, 9, 9, pixel == '#' ? byte.MaxValue : (byte)100 }))];

        Assert.Equal(inset, Texture.OpaqueInset(pixels, width, lines.Length, width * 4));
    }

    [Fact]
    public void A_frame_of_many_pictures_each_from_its_own_texture_goes_to_the_software_driver_in_parts()
    {
        using var texture = PicturesEachFromItsOwnTexture(150);
        for (int index = 0; index < 100; index++)
            Box($"plain{index}", side: 10).Add(new Image { Sprite = Sprite.Solid });
        Stage.DriverTricks = DriverTricks.Software;
        try
        {
            // At the 64th picture and every 16th after it, so 64, 80, ... 144; plain rectangles need no texture and do not
            // count, nor do pictures that a card hides.
            Assert.Equal(6, Parts());
            // The card of 100 covers the boxes of 10 at the centre, so no picture is left to
            // count.
            var card = Box("card", side: 100).Add(new Image { Sprite = Sprite.Solid, HidesBeneath = true });
            Assert.Equal(0, Parts());
            card.HidesBeneath = false;
            Assert.Equal(6, Parts());

            // A frame of fewer is drawn in one go.
            for (int index = 63; index < 150; index++)
                Stage.Root.Find($"picture{index}")!.Destroy();
            Assert.Equal(0, Parts());
        }
        finally
        {
            // The setting is static and would otherwise reach beyond this test.
            Stage.DriverTricks = DriverTricks.None;
        }
    }

    [Fact]
    public void A_graphics_card_is_never_made_to_wait_in_the_middle_of_a_frame()
    {
        using var texture = PicturesEachFromItsOwnTexture(150);
        // The driver's name alone selects the tricks. For this one the frame must go over in one
        // piece, both into a captured picture and onto a surface of the graphics card.
        Stage.DriverTricks = DriverTricks.For("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.7, DRM 3.49)");
        Assert.Equal(0, Parts());
        Assert.Equal(0, PartsOnTheCard());
    }

    /// <summary>
    /// A single texture serves all the sprites, so the caller disposes of it once, after the last
    /// draw. The numbered names let a test find and remove single pictures.
    /// </summary>
    private static Texture PicturesEachFromItsOwnTexture(int count)
    {
        var texture = new Texture(4, 4);
        texture.Fill(0, 0, 4, 4, new Color(1, 0.5f, 0));
        texture.Apply();
        for (int index = 0; index < count; index++)
            Box($"picture{index}", side: 10).Add(new Image { Sprite = new Sprite(texture) });
        return texture;
    }

    /// <summary>
    /// Captures the middle of the stage, where the boxes lie, and returns how many times that draw
    /// handed over part of its work.
    /// </summary>
    private static int Parts()
    {
        using var picture = Stage.Capture(Stage.Root, new Rect(-50, -50, 100, 100));
        return Stage.HandedOver;
    }

    // Where a hand-over would wait for the driver indeed.
    private static int PartsOnTheCard()
    {
        using var surface = SKSurface.Create(GraphicsCard.Context, false, Texture.Info(100, 100));
        Stage.Draw(surface.Canvas, surface.Canvas.DeviceClipBounds);
        return Stage.HandedOver;
    }

    [Fact]
    public void A_label_shrinks_to_its_box_and_colour_tags_move_no_letter()
    {
        var label = new Node("label") { Size = new(300, 100) }
            .Add(new Label { FontSize = 60, Text = "The mill is turning again, at long last" });
        // Taken as the measure before tags are added. The tags split a word after "tu" and again
        // after "r", and one makes letters fully transparent, yet size and extent must match
        // exactly.
        var plain = (label.FittedFontSize, label.FittedSize);
        Assert.InRange(label.FittedFontSize, 20, 45);
        Assert.False(label.Overflows);

        label.Text = "The mill is tu<color=#77481CC0>r</color><color=#FFFFFF00>ning again, at long last</color>";
        Assert.Equal(plain, (label.FittedFontSize, label.FittedSize));

        // Without fitting, the text keeps its size of 60 and no longer goes into 300 by 100.
        label.BestFit = false;
        Assert.True(label.Overflows);
    }

    [Fact]
    public void A_delayed_sound_starts_on_time_and_a_pile_of_sounds_stays_in_range()
    {
        // The starts lie a tenth of a millisecond apart, from 0.5 to 0.5011 seconds. Copies that
        // start together are no louder than one, so without these gaps there would be no pile to
        // hold in range.
        for (int i = 0; i < 12; i++)
            Box("source").Add(new AudioSource { Clip = Resources.LoadClip("sounds/bomba") }).Play(delay: 0.5f + i * 0.0001f);
        // As many values as the sample rate make half a second, since each tick has a left and a
        // right one.
        float[] halfSecond = new float[Mixer.SampleRate];

        Mixer.Mix(halfSecond);
        Assert.Equal(0, halfSecond.Max(Math.Abs));
        Mixer.Mix(halfSecond);
        Assert.InRange(halfSecond.Max(Math.Abs), 0.5f, 1);
    }

    [Fact]
    public void Copies_of_a_sound_that_start_together_are_no_louder_than_one()
    {
        // Plays the copies at the same moment and returns the loudest sample of the five seconds
        // after it.
        float Peak(int copies)
        {
            for (int i = 0; i < copies; i++)
                Box("source").Add(new AudioSource { Clip = Resources.LoadClip("sounds/making_pair") }).Play();
            float[] fiveSeconds = new float[10 * Mixer.SampleRate];
            Mixer.Mix(fiveSeconds);
            return fiveSeconds.Max(Math.Abs);
        }

        Assert.Equal(Peak(1), Peak(5));
    }

    [Fact]
    public void A_picture_that_an_image_owns_is_let_go_when_replaced_and_when_the_image_goes()
    {
        var image = Box("picture").Add(new Image());
        var (first, second) = (Stage.Capture(Stage.Root, Screen.Bounds, .1f), Stage.Capture(Stage.Root, Screen.Bounds, .1f));
        // The images are kept aside to be looked at after their sprites are gone: SkiaSharp sets
        // the handle of a disposed object to zero.
        var (firstPixels, secondPixels) = (first.Texture.Image, second.Texture.Image);

        // Owning the second picture must dispose of the first at once, and destroying the node
        // must dispose of the second.
        image.Own(first);
        image.Own(second);
        Assert.Equal((0, true), (firstPixels.Handle, secondPixels.Handle != 0));

        image.Node.Destroy();
        Assert.Equal(0, secondPixels.Handle);
    }

    [Fact]
    public void A_picture_that_an_image_only_shows_stays_when_replaced()
    {
        var image = Box("picture").Add(new Image());
        using var shared = Stage.Capture(Stage.Root, Screen.Bounds, .1f);
        var pixels = shared.Texture.Image;

        // Assigning Sprite, unlike calling Own, passes no ownership: neither the replacement nor
        // the end of the node may dispose of the picture, which stays with the test.
        image.Sprite = shared;
        image.Sprite = Sprite.Solid;
        image.Node.Destroy();
        Assert.NotEqual(0, pixels.Handle);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_piece_of_music_is_let_go_when_replaced_with_no_device_to_play_it(bool playedOut)
    {
        var source = Box("music").Add(new AudioSource());
        // Only a weak reference and the length come back, so the test itself does not keep the
        // clip alive.
        var first = PlayedAndDropped(source, "music/theme_1");
        // Stage time runs past the end of the piece while the Mixer is not pulled at all, as on a
        // machine without sound.
        if (playedOut)
            Wait(first.Length + 1);
        source.Clip = Resources.LoadClip("music/theme_2");
        source.Play();
        Resources.ReleaseUnused();
        // The clip can be collected only if the source, the Mixer and Resources have all dropped
        // it.
        GC.Collect();

        Assert.False(first.Weak.IsAlive);
    }

    [Fact]
    public void A_released_clip_held_whole_gives_its_samples_back_once_silent_and_sounds_the_same_played_again()
    {
        var clip = AudioClip.FromWav("theme_3", () => Stage.Host.Content.Open("music/theme_3.wav"), long.MaxValue)!;
        var source = Box("music").Add(new AudioSource { Clip = clip });
        float[] FirstSecond()
        {
            source.Play();
            var heard = new float[2 * Mixer.SampleRate];
            Mixer.Mix(heard);
            return heard;
        }

        var first = FirstSecond();
        // Released in the middle of play: the samples must stay, since the next pull still needs
        // them.
        clip.Release();
        Mixer.Mix(new float[2 * Mixer.SampleRate]);
        Assert.True(clip.Held, "a playing clip keeps its samples");

        source.Stop();
        // After the stop one short pull is enough for the clip to give its samples up.
        Mixer.Mix(new float[1024]);
        Assert.False(clip.Held);

        // Playing again has to read the file anew, and from its beginning, to give the same
        // second.
        Assert.Equal(first, FirstSecond());
        Assert.True(clip.Held);
    }

    [Theory]
    [InlineData("images/islands/island_2", "images/islands/island_3")] // decoded straight to half size
    [InlineData("images/chips/faces/set_1_f1_a_hr", "images/chips/faces/set_1_f1_b_hr")] // decoded whole and halved
    public void A_picture_decoded_ahead_is_drawn_exactly_as_one_decoded_when_first_drawn(string shownPath, string nextPath)
    {
        var (shown, next) = (Resources.LoadSprite(shownPath)!, Resources.LoadSprite(nextPath)!);
        var place = Box("island", side: 200);
        var image = place.Add(new Image { Sprite = shown });

        // At half the pixels, as in a small window, the pictures are decoded halved.
        byte[] Drawn() => Stage.Capture(Stage.Root, new Rect(-100, -100, 200, 200), 0.5f).Texture.EncodePng();
        // Takes the picture off the stage and releases over three frames, so that the next draw
        // has to decode again.
        void LetEverythingGo()
        {
            place.Active = false;
            for (int release = 0; release < 3; release++)
            {
                Wait(Frame);
                Resources.ReleaseUnused();
            }
            place.Active = true;
        }

        LetEverythingGo();
        // The other picture is drawn first in both rounds, so the two differ only in when the next
        // one is decoded.
        Drawn();
        image.Sprite = next;
        var atNeed = Drawn();
        LetEverythingGo();
        image.Sprite = shown;
        Drawn();
        // The texture just drawn is passed along, so it has to have been drawn by now.
        next.Texture.DecodeAhead(shown.Texture);
        image.Sprite = next;

        Assert.Equal(atNeed, Drawn());
    }

    [Fact]
    public void A_picture_being_decoded_aside_is_not_let_go_to_keep_a_long_stay_within_its_budget()
    {
        // Far more halved pictures than the budget of a small window holds, each drawn once and then no more.
        var islands = Enumerable.Range(1, 40).Select(id => Resources.LoadSprite($"images/islands/island_{id}")).OfType<Sprite>().ToList();
        var (waiting, shown) = (islands[^1], islands[^2]);
        var image = Box("island", side: 400).Add(new Image { Sprite = shown });
        void Draw() => Stage.Capture(Stage.Root, new Rect(-200, -200, 400, 400), 0.5f).Dispose();
        Draw();
        Assert.True(waiting.Texture.DecodeAhead(shown.Texture));

        // Shows the others for a frame each, which fills memory while the last island waits
        // undrawn.
        foreach (var island in islands.SkipLast(2))
        {
            Wait(Frame);
            image.Sprite = island;
            Draw();
        }

        Assert.True(waiting.Texture.IsDecodingAhead);
        // One of the first ten must have been let go. Without that the budget was not reached, and
        // the waiting picture's survival would mean nothing.
        Assert.Contains(islands.Take(10), island => island.Texture.BytesInMemory == 0);
    }

    [Fact]
    public void A_new_scene_draws_its_large_pictures_alike_whether_their_decoding_aside_is_done_or_not()
    {
        static void Build(Node root)
        {
            var sprite = Resources.LoadSprite("images/game_backgrounds/game_back_01")!;
            new Node("background", root) { Size = sprite.Size }.Add(new Image { Sprite = sprite });
            var island = Resources.LoadSprite("images/islands/island_2");
            new Node("island", root) { Size = new(600, 750) }.Add(new Image { Sprite = island });
        }
        Templates.Register("test/pictures", Build);
        Templates.Register("test/empty", _ => { });

        // At a quarter of the pixels the large pictures are decoded halved twice; the island is drawn stretched.
        byte[] Drawn() => Stage.Capture(Stage.Root, Screen.Bounds, 0.25f).Texture.EncodePng();
        // Goes to an empty scene, releases over three frames and draws once, so that each first
        // frame starts with the large pictures undecoded.
        void LetEverythingGo()
        {
            Stage.LoadScene("test/empty");
            for (int release = 0; release < 3; release++)
            {
                Wait(Frame);
                Resources.ReleaseUnused();
            }
            Drawn();
        }
        // Loads the scene, steps it once and draws after the given wait. With 0 the decoding aside
        // may still be under way at the draw; with 500 milliseconds it has time to finish.
        byte[] FirstFrame(int waitMilliseconds)
        {
            LetEverythingGo();
            Stage.LoadScene("test/pictures");
            Stage.Step(Frame);
            Thread.Sleep(waitMilliseconds);
            return Drawn();
        }

        var (early, late) = (FirstFrame(0), FirstFrame(500));
        LetEverythingGo();
        // Builds the same nodes straight onto the stage, without loading a scene, as the measure
        // for the two loaded ones.
        Build(Stage.Root);

        Assert.Equal(Drawn(), early);
        Assert.Equal(early, late);
    }

    /// <summary>
    /// Kept out of line so that the strong reference to the clip lives only in this method's frame.
    /// Inlined, it could linger in the calling test and keep the clip from being collected.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference Weak, float Length) PlayedAndDropped(AudioSource source, string path)
    {
        var clip = Resources.LoadClip(path)!;
        source.Clip = clip;
        source.Play();
        return (new WeakReference(clip), clip.Length);
    }
}
