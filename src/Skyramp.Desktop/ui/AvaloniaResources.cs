using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Text;

namespace Skyramp.Desktop.Ui;

/// <summary>
/// Reads files packed in a .NET assembly's "!AvaloniaResources" manifest resource without loading
/// the assembly. The resource is a 32-bit length, then a 32-bit index size, the index (a 32-bit
/// version, a 32-bit count, then per file a length-prefixed path, a 32-bit offset and a 32-bit size)
/// and the files, at offsets counted from the end of the index. Integers are little-endian.
/// </summary>
internal static class AvaloniaResources
{
    public const string ResourceName = "!AvaloniaResources";

    /// <summary>The file's bytes.</summary>
    /// <exception cref="InvalidDataException">The assembly has no such resource or file, or it is damaged.</exception>
    public static byte[] Read(string assemblyPath, string filePath)
    {
        var resource = ReadResource(assemblyPath);
        using var reader = new BinaryReader(new MemoryStream(resource), Encoding.UTF8);
        var indexSize = reader.ReadInt32();
        var dataStart = (long)sizeof(int) + indexSize;
        reader.ReadInt32(); // index format version
        var count = reader.ReadInt32();
        for (var i = 0; i < count; i++)
        {
            var path = reader.ReadString();
            var offset = reader.ReadInt32();
            var size = reader.ReadInt32();
            if (path != filePath)
            {
                continue;
            }

            if (offset < 0 || size < 0 || dataStart + offset + size > resource.Length)
            {
                throw new InvalidDataException($"'{filePath}' runs past the end of {ResourceName}.");
            }

            return resource.AsSpan((int)(dataStart + offset), size).ToArray();
        }

        throw new InvalidDataException($"{ResourceName} holds no '{filePath}'.");
    }

    private static byte[] ReadResource(string assemblyPath)
    {
        using var stream = File.OpenRead(assemblyPath);
        using var pe = new PEReader(stream);
        var metadata = pe.GetMetadataReader();
        foreach (var handle in metadata.ManifestResources)
        {
            var resource = metadata.GetManifestResource(handle);
            if (!resource.Implementation.IsNil || metadata.GetString(resource.Name) != ResourceName)
            {
                continue;
            }

            var directory = pe.PEHeaders.CorHeader?.ResourcesDirectory
                ?? throw new InvalidDataException("The assembly has no resources directory.");
            var block = pe.GetSectionData(directory.RelativeVirtualAddress);
            var reader = block.GetReader((int)resource.Offset, block.Length - (int)resource.Offset);
            var length = reader.ReadInt32();
            return reader.ReadBytes(length);
        }

        throw new InvalidDataException($"The assembly has no {ResourceName} resource.");
    }
}
