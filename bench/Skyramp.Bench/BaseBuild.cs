using System.Reflection;
using System.Runtime.Loader;

namespace Skyramp.Bench;

/// <summary>
/// An earlier build of the platform loaded beside the current one, so an A/B benchmark measures
/// both in the same run on the same machine state. SKYRAMP_BASE_PLATFORM names its
/// Skyramp.Platform.dll, for example one built from the commit to compare against:
/// git worktree add /tmp/skyramp-base COMMIT; dotnet build -c Release /tmp/skyramp-base/src/Skyramp.Platform
/// </summary>
internal sealed class BaseBuild : AssemblyLoadContext
{
    public const string Variable = "SKYRAMP_BASE_PLATFORM";

    private readonly string _directory;

    private BaseBuild(string platformPath)
        : base("base build")
    {
        _directory = Path.GetDirectoryName(platformPath)!;
        Platform = LoadFromAssemblyPath(platformPath);
    }

    public Assembly Platform { get; }

    /// <summary>The base build, or null with the reason when the variable names no file.</summary>
    public static BaseBuild? TryLoad(out string reason)
    {
        var path = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrEmpty(path) || !File.Exists(path))
        {
            reason = $"set {Variable} to the Skyramp.Platform.dll of the build to compare against (now \"{path}\")";
            return null;
        }

        reason = string.Empty;
        return new BaseBuild(Path.GetFullPath(path));
    }

    /// <summary>A public static method of the base build as a delegate.</summary>
    public T Method<T>(string typeName, string methodName, params Type[] parameters)
        where T : Delegate =>
        Platform.GetType(typeName, throwOnError: true)!.GetMethod(methodName, parameters)!.CreateDelegate<T>();

    /// <summary>The base build's own dependencies come from its folder; everything else is shared with the current build.</summary>
    protected override Assembly? Load(AssemblyName assemblyName)
    {
        var candidate = Path.Combine(_directory, assemblyName.Name + ".dll");
        return File.Exists(candidate) ? LoadFromAssemblyPath(candidate) : null;
    }
}
