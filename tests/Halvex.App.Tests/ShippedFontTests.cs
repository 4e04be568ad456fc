/*
 * Checks that both shipped font faces can draw the game's texts and that their licence lies beside
 * them. The glyph test gathers the strings from every JSON file under Content, reads the character
 * map straight from the font's bytes, and reports the characters found in the first but not in the
 * second. No font library takes part, so UnicodeCharacters has to follow the file's big-endian
 * layout itself.
 */
using System.Buffers.Binary;
using System.Text;
using System.Text.Json;

namespace Halvex.App.Tests;

/// <summary>The font the game ships, as it lies in the built game's content folder.</summary>
public class ShippedFontTests
{
    private static readonly string Fonts = Path.Combine(AppContext.BaseDirectory, "Content", "Fonts");

    [Theory]
    [InlineData("DejaVuSans.ttf")]
    [InlineData("DejaVuSans-Bold.ttf")]
    public void Every_character_of_the_game_texts_in_both_languages_has_a_glyph(string face)
    {
        var mapped = UnicodeCharacters(File.ReadAllBytes(Path.Combine(Fonts, face)));
        var texts = Directory.EnumerateFiles(Path.Combine(AppContext.BaseDirectory, "Content"), "*.json", SearchOption.AllDirectories)
            .SelectMany(file => Strings(JsonDocument.Parse(File.ReadAllText(file)).RootElement))
            .ToList();

        // Runes join surrogate pairs into one character. Control characters such as line breaks
        // are left out, since they need no glyph.
        var missing = texts.SelectMany(text => text.EnumerateRunes()).Select(r => r.Value)
            .Where(c => c >= 0x20 && !mapped.Contains(c)).Distinct().Select(c => $"U+{c:X4}").ToList();

        // Without this, an empty or unaccented set of texts would pass unnoticed.
        Assert.Contains(texts, t => t.Contains('é', StringComparison.Ordinal));
        Assert.True(missing.Count == 0, $"{face} lacks {string.Join(", ", missing)}");
    }

    [Fact]
    public void The_licence_ships_beside_the_faces()
    {
        var licence = File.ReadAllText(Path.Combine(Fonts, "LICENSE-DejaVu.txt"), Encoding.UTF8);

        Assert.Contains("Permission is hereby granted, free of charge", licence, StringComparison.Ordinal);
        Assert.Contains("fonts-dejavu-core 2.37-6", licence, StringComparison.Ordinal);
    }

    /// <summary>
    /// Property names are returned along with the values, at every depth, so keys need glyphs too.
    /// </summary>
    private static IEnumerable<string> Strings(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => [element.GetString()!],
        JsonValueKind.Array => element.EnumerateArray().SelectMany(Strings),
        JsonValueKind.Object => element.EnumerateObject().SelectMany(p => Strings(p.Value).Append(p.Name)),
        _ => [],
    };

    /// <summary>The characters of the font's Unicode character map (format 4, the Basic Multilingual Plane).</summary>
    private static HashSet<int> UnicodeCharacters(byte[] font)
    {
        var tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        var cmap = Enumerable.Range(0, tables).Select(i => 12 + (16 * i))
            .Single(entry => Encoding.ASCII.GetString(font, entry, 4) == "cmap");
        var cmapStart = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(cmap + 8));
        var subtables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(cmapStart + 2));
        // Record offsets count from the start of the cmap table, not of the file.
        var unicode = Enumerable.Range(0, subtables).Select(i => cmapStart + 4 + (8 * i))
            .Select(record => cmapStart + (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 4)))
            .First(start => BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(start)) == 4);

        // The field holds twice the segment count, so 400 means 200 segments.
        var segments = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(unicode + 6)) / 2;
        var ends = unicode + 14;
        // The extra 2 skips a padding field between the end and start codes.
        var starts = ends + (2 * segments) + 2;
        var deltas = starts + (2 * segments);
        var offsets = deltas + (2 * segments);
        var characters = new HashSet<int>();
        for (var s = 0; s < segments; s++)
        {
            var end = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(ends + (2 * s)));
            var start = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(starts + (2 * s)));
            var delta = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(deltas + (2 * s)));
            var offsetAt = offsets + (2 * s);
            var offset = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(offsetAt));
            // The variable is a ushort: without the 0xFFFF check, a segment ending there would
            // wrap to 0 and loop forever.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                // With no offset, the glyph is code plus delta modulo 65536: 65 with delta -29
                // gives 36. Otherwise the offset counts from its own entry's position.
                var glyph = offset == 0
                    ? (c + delta) & 0xFFFF
                    : BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(offsetAt + offset + (2 * (c - start))));
                // Glyph 0 stands for a missing character.
                if (glyph != 0)
                {
                    characters.Add(c);
                }
            }
        }

        return characters;
    }
}
