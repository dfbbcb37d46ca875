using System.Reflection;
using System.Runtime.CompilerServices;

namespace TenWeeks.Engine;

/// <summary>
/// Compiles the game's code on a thread of its own, ahead of its first use. Left to the first call, compiling a new
/// screen's code would hold up the frame that shows it by a tenth of a second.
/// </summary>
public static class Warmup
{
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private static int compiling;

    /// <summary>Whether code is being compiled ahead, which a first screen may wait for.</summary>
    public static bool IsCompiling => Volatile.Read(ref compiling) > 0;

    public static Task CompileAhead(params Assembly[] assemblies)
    {
        Painters.Start();
        Interlocked.Increment(ref compiling);
        return Task.Factory.StartNew(
            () =>
            {
                try
                {
                    foreach (var type in assemblies.SelectMany(Types).Where(type => !type.IsGenericTypeDefinition))
                    {
                        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
                            Compile(method);
                    }
                }
                finally
                {
                    Interlocked.Decrement(ref compiling);
                }
            },
            TaskCreationOptions.LongRunning);
    }

    private static IEnumerable<Type> Types(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.OfType<Type>();
        }
    }

    private static void Compile(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() == null)
            return;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception)
        {
            // What cannot be compiled ahead is compiled where it is first called, as it would have been.
        }
    }
}
