using System.Buffers.Binary;

namespace Skyramp.Desktop.Ui;

/// <summary>The vertical metrics raylib's rasteriser scales by, read from a TrueType file's head and hhea tables.</summary>
/// <param name="UnitsPerEm">Font units in an em.</param>
/// <param name="Ascender">Font units above the baseline.</param>
/// <param name="Descender">Font units below the baseline, negative.</param>
internal readonly record struct TrueTypeMetrics(int UnitsPerEm, int Ascender, int Descender)
{
    /// <summary>Height of raylib's line box, which is the size a font is rasterised at, per em.</summary>
    public float LineBoxPerEm => (Ascender - Descender) / (float)UnitsPerEm;

    public float AscentPerEm => Ascender / (float)UnitsPerEm;

    /// <exception cref="InvalidDataException">Not a TrueType file, or one without the tables.</exception>
    public static TrueTypeMetrics Read(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12 || (BinaryPrimitives.ReadUInt32BigEndian(font) is not (0x00010000u or 0x74727565u)))
        {
            throw new InvalidDataException("Not a TrueType font.");
        }

        var head = Table(font, "head"u8, 54);
        var hhea = Table(font, "hhea"u8, 36);
        var unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(head[18..]);
        var ascender = BinaryPrimitives.ReadInt16BigEndian(hhea[4..]);
        var descender = BinaryPrimitives.ReadInt16BigEndian(hhea[6..]);
        if (unitsPerEm == 0 || ascender <= descender)
        {
            throw new InvalidDataException("The font's vertical metrics make no sense.");
        }

        return new TrueTypeMetrics(unitsPerEm, ascender, descender);
    }

    private static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> font, ReadOnlySpan<byte> tag, int minimumLength)
    {
        var tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        for (var i = 0; i < tables; i++)
        {
            var record = font.Slice(12 + (i * 16), 16);
            if (!record[..4].SequenceEqual(tag))
            {
                continue;
            }

            var offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (length < minimumLength || offset + length > (uint)font.Length)
            {
                break;
            }

            return font.Slice((int)offset, (int)length);
        }

        throw new InvalidDataException($"The font has no usable '{System.Text.Encoding.ASCII.GetString(tag)}' table.");
    }
}
