/*
 * Draws known shapes and text in a real window and compares the pixels read back with positions
 * and colours worked out by hand. Most tests pass a callback to TestWindow.Draw, which runs it on
 * the window's thread inside one frame and returns that frame's pixels; the assertions then run on
 * the test's own thread. Work that needs OpenGL but no picture, such as font libraries and freeing
 * a page, goes through TestWindow.Run. Both calls block until the callback has finished, so locals
 * assigned inside it can be read afterwards, and both wrap an exception from it in an
 * InvalidOperationException.
 */
using System.Numerics;
using Halvex.Engine.Graphics;
using Halvex.Engine.Services;
using Raylib_cs;
using Color = Halvex.Engine.Graphics.Color;
using RL = Raylib_cs.Raylib;

namespace Halvex.Engine.Raylib.Tests;

/// <summary>What the renderer really puts on screen, read back from a window (under Xvfb in CI).</summary>
public class RaylibRendererTests
{
    private const string Red = "#FF0000";
    private const string Green = "#00FF00";
    /// <summary>
    /// The middle of the 320 by 240 window, which leaves room for a ring of radius 80 on every
    /// side.
    /// </summary>
    private static readonly Vector2 Center = new(160, 120);
    /// <summary>
    /// Parsed from the same text the pixel checks use, so the drawn colour and the expected one
    /// cannot drift apart.
    /// </summary>
    private static readonly Color RedColor = Color.Hex(Red);
    private static readonly Color GreenColor = Color.Hex(Green);

    [SkippableTheory]
    [InlineData(0, 90, 1, -1)]
    [InlineData(90, 180, 1, 1)]
    [InlineData(180, 270, -1, 1)]
    [InlineData(270, 360, -1, -1)]
    public void Ring_angles_start_at_12_o_clock_and_turn_clockwise(float start, float end, int filledX, int filledY)
    {
        var frame = TestWindow.Draw(r => r.FillRing(Center, 0, 80, start, end, RedColor));

        // Screen y grows downwards, so (1, -1) is the upper right quadrant, which 0 to 90 degrees
        // must fill. Each probe lies 35 pixels out on both axes, about 49.5 from the centre and so
        // well inside the radius of 80.
        foreach (var (dx, dy) in new[] { (1, -1), (1, 1), (-1, 1), (-1, -1) })
        {
            var filled = frame.Is((int)Center.X + (dx * 35), (int)Center.Y + (dy * 35), Red);
            // Comparing the two truth values also fails when one of the other three quadrants is
            // filled.
            Assert.True(filled == (dx == filledX && dy == filledY), $"quadrant ({dx}, {dy}) filled: {filled}");
        }
    }

    [SkippableFact]
    public void A_ring_leaves_its_inner_circle_empty()
    {
        var frame = TestWindow.Draw(r => r.FillRing(Center, 50, 80, 0, 360, RedColor));

        Assert.False(frame.IsLit((int)Center.X, (int)Center.Y));
        // 65 is midway between the radii 50 and 80, so smoothed edges cannot affect the probe.
        Assert.True(frame.Is((int)Center.X + 65, (int)Center.Y, Red));
        Assert.True(frame.Is((int)Center.X, (int)Center.Y - 65, Red));
    }

    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Polygons_and_triangles_fill_whichever_way_round_their_points_go(bool reversed)
    {
        // Both shapes are listed clockwise as seen on screen, and reversing them gives the other
        // winding. Raylib's own triangles show for one winding only, so the renderer has to cope
        // with both.
        Vector2[] square = [new(20, 20), new(120, 20), new(120, 120), new(20, 120)];
        Vector2[] triangle = [new(200, 20), new(300, 120), new(200, 120)];
        if (reversed)
        {
            Array.Reverse(square);
            Array.Reverse(triangle);
        }

        var frame = TestWindow.Draw(r =>
        {
            r.FillPolygon(square, RedColor);
            r.FillTriangle(triangle[0], triangle[1], triangle[2], GreenColor);
        });

        Assert.True(frame.Is(70, 70, Red));
        Assert.True(frame.Is(230, 90, Green));
        // The slanted side runs from (200, 20) to (300, 120) and is at y = 100 when x = 280, so
        // this point lies above the triangle. It would be lit if the whole bounding box were
        // filled.
        Assert.False(frame.IsLit(280, 40));
    }

    [SkippableFact]
    public void Nested_clips_draw_only_in_their_overlap_and_popping_restores_the_outer_clip()
    {
        var everything = new RectF(0, 0, TestWindow.Width, TestWindow.Height);
        var frame = TestWindow.Draw(r =>
        {
            r.PushClip(new RectF(0, 0, 200, 200));
            // The two clips overlap only from 100 to 200 on both axes, so the red fill must stop
            // there.
            r.PushClip(new RectF(100, 100, 200, 200));
            r.FillRect(everything, RedColor);
            r.PopClip();
            // Lies wholly outside the inner clip, so it shows only if the pop brought the outer
            // clip back.
            r.FillRect(new RectF(0, 0, 100, 100), GreenColor);
            // Starts at x = 250, past the outer clip's edge at 200, so it must stay hidden while
            // that clip is active.
            r.FillRect(new RectF(250, 0, 70, 50), GreenColor);
            r.PopClip();
            // Outside both clips, so it shows only once the last pop has removed clipping
            // altogether.
            r.FillRect(new RectF(300, 220, 20, 20), GreenColor);
        });

        Assert.True(frame.Is(150, 150, Red));
        // Inside the inner rectangle but outside the outer one: red here would mean the inner clip
        // replaced the outer one instead of being cut by it.
        Assert.False(frame.Is(250, 150, Red));
        Assert.True(frame.Is(50, 50, Green));
        Assert.False(frame.IsLit(260, 20));
        Assert.True(frame.Is(310, 230, Green));
    }

    [SkippableFact]
    public void A_rounded_outline_stays_inside_its_rectangle_and_rounds_its_corners()
    {
        var frame = TestWindow.Draw(r => r.StrokeRect(new RectF(40, 40, 200, 100), Color.White, 4, 16));

        // The stroke of 4 covers x = 40 to 44, so 41 is on it, 38 is outside the rectangle and 50
        // is in the hollow middle.
        Assert.True(frame.IsLit(41, 90));
        Assert.False(frame.IsLit(38, 90));
        Assert.False(frame.IsLit(50, 90));
        // The corner arc is centred on (56, 56) with radius 16, and this point is about 21 away,
        // so a rounded corner leaves it dark.
        Assert.False(frame.IsLit(41, 41));
    }

    [SkippableTheory]
    [InlineData("e", "é", true)]
    [InlineData("E", "É", true)]
    [InlineData("a", "à", true)]
    [InlineData("o", "ô", true)]
    [InlineData("c", "ç", false)]
    public void Accented_letters_are_the_plain_letter_with_the_accent_added(string plain, string accented, bool accentAbove)
    {
        const int size = 64;
        var frame = TestWindow.Draw(r =>
        {
            // Each letter starts 20 pixels into its own half of the window, at the same height, so
            // the two bounds can be compared directly.
            r.DrawText(plain, new Vector2(20, 40), size, Color.White);
            r.DrawText(accented, new Vector2(180, 40), size, Color.White);
        });

        var p = frame.LitBounds(0, 0, 160, TestWindow.Height) ?? throw new InvalidOperationException("nothing drawn");
        var a = frame.LitBounds(160, 0, 160, TestWindow.Height) ?? throw new InvalidOperationException("nothing drawn");

        // Same letter body (same width, same baseline side), plus marks beyond it on one side.
        Assert.InRange(a.Right - a.Left, p.Right - p.Left - 2, p.Right - p.Left + 2);
        if (accentAbove)
        {
            // The bottoms must agree within a pixel while the top rises by more than 4; smaller y
            // is higher on screen.
            Assert.InRange(a.Bottom - p.Bottom, -1, 1);
            Assert.True(a.Top < p.Top - 4, $"no accent above: tops {p.Top} and {a.Top}");
        }
        else
        {
            Assert.InRange(a.Top - p.Top, -1, 1);
            Assert.True(a.Bottom > p.Bottom + 4, $"no cedilla below: bottoms {p.Bottom} and {a.Bottom}");
        }
    }

    [SkippableFact]
    public void Text_is_drawn_within_its_measured_width_and_line_height()
    {
        const string text = "Aucun fichier trouvé";
        const float size = 24;
        var width = 0f;
        var frame = TestWindow.Draw(r =>
        {
            width = r.MeasureText(text, size);
            r.DrawText(text, new Vector2(10, 100), size, Color.White);
        });

        var lit = frame.LitBounds(0, 0, TestWindow.Width, TestWindow.Height) ?? throw new InvalidOperationException("nothing drawn");
        Assert.InRange(lit.Left, 10, 14);
        // The last glyph's ink may end a little before its advance does, so the right edge may
        // fall up to 6 pixels short of the measured width but pass it by only 1.
        Assert.InRange(lit.Right, 10 + width - 6, 10 + width + 1);
        Assert.InRange(lit.Top, 100, 112);
        Assert.InRange(lit.Bottom, 112, 100 + size + 2);
    }

    [SkippableFact]
    public void Shapes_keep_their_exact_colour_between_texts_from_several_glyph_pages()
    {
        // Glyphs are drawn onto the pages as text first needs them: a whole alphabet at a large size fills more than
        // one page, so the second text lands on a later page than the first. Every shape after each text is drawn
        // from that text's page.
        const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz";
        var frame = TestWindow.Draw(r =>
        {
            r.DrawText("Wé", new Vector2(4, 4), 96, Color.White);
            // Measuring is enough to put the glyphs on the pages, without showing anything in the
            // frame.
            r.MeasureText(Alphabet, 256, bold: true);
            r.FillRect(new RectF(150, 10, 40, 40), RedColor);
            r.DrawText("yz", new Vector2(4, 110), 128, Color.White, bold: true);
            r.FillRect(new RectF(200, 130, 60, 40), GreenColor, cornerRadius: 8);
            r.FillCircle(new Vector2(290, 60), 20, GreenColor);
            r.DrawLine(new Vector2(150, 220), new Vector2(310, 220), 4, RedColor);
        });

        // Without these two checks the colours could pass with no text drawn, and the shapes would
        // then not follow a text at all.
        Assert.NotNull(frame.LitBounds(4, 4, 140, 100));
        Assert.NotNull(frame.LitBounds(4, 110, 140, 128));
        foreach (var (x, y, expected) in new[] { (170, 30, RedColor), (230, 150, GreenColor), (290, 60, GreenColor), (230, 220, RedColor) })
        {
            var seen = frame.At(x, y);
            Assert.True(
                seen.R == expected.RByte && seen.G == expected.GByte && seen.B == expected.BByte,
                $"({x}, {y}) is {seen.R},{seen.G},{seen.B}");
        }
    }

    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_glyph_page_draws_coverage_as_white_of_that_alpha_and_its_white_block_as_the_shape_colour(bool coverageOnly)
    {
        // The skip is raised out here because TestWindow.Run would wrap its exception, and the
        // test would then fail instead of being skipped.
        Skip.If(coverageOnly && !TestWindow.Run(() => CoverageSwizzle.IsAvailable), "no texture swizzle here");
        GlyphPage? page = null;
        var frame = TestWindow.Draw(_ =>
        {
            page = GlyphPage.Create(coverageOnly) ?? throw new InvalidOperationException("no page");

            // Half coverage over red shows whether the texels' alpha really is their coverage.
            RL.DrawRectangle(110, 10, 80, 80, RedColor.ToRaylib());
            // The full block lands on the black background and the half block on the red square,
            // which spans x = 110 to 190.
            foreach (var (coverage, left) in new[] { ((byte)255, 20), ((byte)128, 120) })
            {
                Assert.True(page.TryPlace(8, 8, out var x, out var y));
                var texels = new byte[8 * 8 * page.BytesPerTexel];
                for (var i = 0; i < 64; i++)
                {
                    // The last byte of a texel holds its coverage. With two bytes the first is set
                    // to full white; with one byte both writes hit the same place, so the second
                    // has to repeat the coverage.
                    texels[(i * page.BytesPerTexel) + page.BytesPerTexel - 1] = coverage;
                    texels[i * page.BytesPerTexel] = page.BytesPerTexel == 2 ? byte.MaxValue : coverage;
                }

                page.Write(x, y, 8, 8, texels);
                // Samples only the middle 4 by 4 of the 8 by 8 block, so filtering at its rim
                // cannot mix in neighbouring texels.
                RL.DrawTexturePro(page.Texture, new Rectangle(x + 2, y + 2, 4, 4), new Rectangle(left, 20, 60, 60), Vector2.Zero, 0, Raylib_cs.Color.White);
            }

            RL.DrawTexturePro(page.Texture, page.ShapesSource, new Rectangle(220, 20, 60, 60), Vector2.Zero, 0, RedColor.ToRaylib());
        });
        // The page's texture belongs to the window's OpenGL context, so it is freed on that
        // thread, after the frame has been read. Run needs a result, hence the unused true.
        TestWindow.Run(() =>
        {
            page?.Dispose();
            return true;
        });

        Assert.True(frame.Is(50, 50, "#FFFFFF"));
        // White at 128/255 over pure red keeps red at 255 and lifts green and blue to 128, which
        // is 80 in hex.
        Assert.True(frame.Is(150, 50, "#FF8080"));
        Assert.True(frame.Is(250, 50, Red));
    }

    [SkippableFact]
    public void A_character_outside_the_atlas_is_measured_and_drawn_as_a_question_mark()
    {
        const float size = 40;
        var (unknown, question) = (0f, 0f);
        var frame = TestWindow.Draw(r =>
        {
            (unknown, question) = (r.MeasureText("中", size), r.MeasureText("?", size));
            r.DrawText("中", new Vector2(20, 40), size, Color.White);
            r.DrawText("?", new Vector2(180, 40), size, Color.White);
        });

        var drawn = frame.LitBounds(0, 0, 160, TestWindow.Height) ?? throw new InvalidOperationException("nothing drawn");
        var mark = frame.LitBounds(160, 0, 160, TestWindow.Height) ?? throw new InvalidOperationException("nothing drawn");
        Assert.Equal(question, unknown);
        // Only the sizes are compared, since the two marks stand in different halves of the
        // window.
        Assert.Equal((mark.Right - mark.Left, mark.Bottom - mark.Top), (drawn.Right - drawn.Left, drawn.Bottom - drawn.Top));
    }

    [SkippableFact]
    public void A_font_file_removed_while_playing_keeps_the_glyphs_already_drawn_and_draws_no_new_ones()
    {
        using var folder = new TempFolder();
        var path = folder.File("face.ttf");
        // A copy, so that deleting it below leaves the shipped font in place for the other tests.
        File.Copy(ShippedFont.Files.Regular!, path);

        var (before, after, added) = TestWindow.Run(() =>
        {
            using var fonts = new FontLibrary(new FontFiles(path, null), new MemoryLogConsole());
            var atlas = fonts.Get(30, bold: false);
            // Laid out while the file still exists, so these four glyphs are ready before it goes;
            // with draw off only the width comes back.
            var before = atlas.Layout("Mine", Vector2.Zero, 30, default, draw: false);
            fonts.EndFrame();
            File.Delete(path);
            return (before, atlas.Layout("Mine", Vector2.Zero, 30, default, draw: false), atlas.Layout("Minex", Vector2.Zero, 30, default, draw: false));
        });

        // Rules out three equal widths of zero, which would satisfy the comparisons below.
        Assert.True(before > 0);
        Assert.Equal(before, after);
        // The "x" was first needed after the file had gone, so it adds no width and "Minex"
        // measures the same as "Mine".
        Assert.Equal(before, added);
    }

    [SkippableTheory]
    [InlineData("not a font at all, only text")]
    [InlineData("")]
    public void A_font_file_that_is_no_font_leaves_text_in_the_built_in_font_with_a_warning(string content)
    {
        using var folder = new TempFolder();
        var path = folder.File("broken.ttf");
        File.WriteAllText(path, content);
        var log = new MemoryLogConsole();

        var (width, trueType) = TestWindow.Run(() =>
        {
            // Created and disposed inside the callback, so its textures are made and freed on the
            // window's thread.
            using var fonts = new FontLibrary(new FontFiles(path, null), log);
            var width = fonts.Get(18, bold: false).Layout("Mine", Vector2.Zero, 18, default, draw: false);
            return (width, fonts.UsesTrueType);
        });

        // A positive width shows that a usable font stepped in, while the flag below shows that it
        // is not a TrueType one.
        Assert.True(width > 0, "nothing would be drawn");
        Assert.False(trueType);
        Assert.Contains(log.MessagesOf(LogLevel.Warning), m => m.Contains("could not be loaded", StringComparison.Ordinal));
    }
}
