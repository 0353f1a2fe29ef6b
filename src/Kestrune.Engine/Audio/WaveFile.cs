/*
 * Converts between 16-bit WAV files and interleaved samples from -1 to 1. Read finds the format
 * and data chunks by name through Chunk, so other chunks may stand around them. Write puts a fixed
 * 44-byte header before the data.
 */
using System.Runtime.InteropServices;

namespace Kestrune.Engine;

/// <summary>Reads and writes 16-bit PCM WAV files.</summary>
public static class WaveFile
{
    const int RiffHeaderSize = 12;
    const int ChunkHeaderSize = 8;

    public static Samples Read(string path)
    {
        ReadOnlySpan<byte> file = File.ReadAllBytes(path);
        var format = MemoryMarshal.Cast<byte, short>(Chunk(file, "fmt "u8));
        // The pattern needs eight shorts, so a missing or short format chunk is refused here too.
        if (format is not [1, 1 or 2, _, _, _, _, _, 16, ..])
        {
            throw new ContentException($"{path} is no mono or stereo 16-bit PCM file.");
        }

        var values = MemoryMarshal.Cast<byte, short>(Chunk(file, "data"u8)).ToArray();
        return new(Array.ConvertAll(values, value => value / 32768f), format[1], MemoryMarshal.Cast<short, int>(format)[1]);
    }

    public static void Write(string path, Samples samples)
    {
        using var file = new BinaryWriter(File.Create(path));
        var dataSize = samples.Values.Length * sizeof(short);
        file.Write("RIFF"u8);
        // Counts the bytes after this field: 4 for WAVE, 24 for the format chunk, 8 for the data
        // header, then the samples.
        file.Write(36 + dataSize);
        file.Write("WAVEfmt "u8);
        file.Write(16);
        file.Write((short)1);
        file.Write((short)samples.Channels);
        file.Write(samples.SampleRate);
        file.Write(samples.SampleRate * samples.Channels * sizeof(short));
        file.Write((short)(samples.Channels * sizeof(short)));
        file.Write((short)16);
        file.Write("data"u8);
        file.Write(dataSize);
        foreach (var value in samples.Values)
        {
            file.Write((short)MathF.Round(Math.Clamp(value, -1, 1) * short.MaxValue));
        }
    }

    static ReadOnlySpan<byte> Chunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> name)
    {
        for (var at = RiffHeaderSize; at + ChunkHeaderSize <= file.Length;)
        {
            // A length beyond the end of the file is cut to the bytes left, so the slice stays in
            // range.
            var size = (int)Math.Min(BitConverter.ToUInt32(file[(at + 4)..]), file.Length - at - ChunkHeaderSize);
            if (file[at..].StartsWith(name))
            {
                return file.Slice(at + ChunkHeaderSize, size);
            }

            // Chunks are padded to even sizes: a size of 5 advances 8 + 5 + 1 = 14 bytes.
            at += ChunkHeaderSize + size + (size & 1);
        }

        return [];
    }
}
