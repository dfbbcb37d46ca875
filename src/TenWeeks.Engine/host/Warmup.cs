using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.PortableExecutable;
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
                    var ours = new List<MethodBase>();
                    foreach (var type in assemblies.SelectMany(Types).Where(type => !type.IsGenericTypeDefinition))
                    {
                        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
                        {
                            Compile(method);
                            ours.Add(method);
                        }
                    }

                    // Code shared by every reference type is compiled with the libraries, but a list or a table of one of
                    // our value types has code of its own, compiled where it is first called: a new screen's first frame.
                    var seen = new HashSet<MethodBase>();
                    foreach (var method in ours)
                        CompileInstantiations(method, seen, depth: 0);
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

    // The generic code over a value type that the method calls, and what that calls in turn, a few calls deep; and the
    // code it calls in libraries that come without their code compiled.
    private static void CompileInstantiations(MethodBase method, HashSet<MethodBase> seen, int depth)
    {
        foreach (var called in Called(method))
        {
            if (!seen.Add(called) || (!IsOwnInstantiation(called) && IsPrecompiled(called.Module.Assembly)))
                continue;
            Compile(called);
            if (depth < MostDepth)
                CompileInstantiations(called, seen, depth + 1);
        }
    }

    /// <summary>The methods that the method's code calls, makes objects with or takes delegates to, with their types' and
    /// their own type arguments as the caller gives them.</summary>
    internal static IEnumerable<MethodBase> Called(MethodBase method)
    {
        byte[]? il;
        try
        {
            il = method.GetMethodBody()?.GetILAsByteArray();
        }
        catch (Exception)
        {
            yield break;
        }

        if (il == null)
            yield break;
        var typeArguments = method.DeclaringType is { IsGenericType: true } owner ? owner.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        foreach (int token in CalledTokens(il))
        {
            MethodBase? called;
            try
            {
                called = method.Module.ResolveMethod(token, typeArguments, methodArguments);
            }
            catch (Exception)
            {
                continue;
            }

            if (called is { ContainsGenericParameters: false })
                yield return called;
        }
    }

    private const int MostDepth = 3;

    private static readonly Dictionary<Assembly, bool> Precompiled = [];

    // Whether the assembly holds its code compiled already, as the runtime's own libraries do.
    private static bool IsPrecompiled(Assembly assembly)
    {
        if (Precompiled.TryGetValue(assembly, out bool known))
            return known;
        bool precompiled = true;
        try
        {
            using var reader = new PEReader(File.OpenRead(assembly.Location));
            precompiled = reader.PEHeaders.CorHeader?.ManagedNativeHeaderDirectory.Size > 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or BadImageFormatException or ArgumentException)
        {
            // An assembly that cannot be read is left to be compiled where it is used.
        }

        return Precompiled[assembly] = precompiled;
    }

    // Generic code that is compiled for this instantiation alone, as one of its arguments is a value type.
    private static bool IsOwnInstantiation(MethodBase method) =>
        (method.IsGenericMethod && method.GetGenericArguments().Any(argument => argument.IsValueType))
        || (method.DeclaringType is { IsGenericType: true } type && type.GetGenericArguments().Any(argument => argument.IsValueType));

    // The tokens of the methods that the code calls, makes objects with or takes delegates to.
    private static IEnumerable<int> CalledTokens(byte[] il)
    {
        for (int at = 0; at < il.Length;)
        {
            var code = il[at] == 0xFE && at + 1 < il.Length ? TwoByte[il[at + 1]] : OneByte[il[at]];
            at += il[at] == 0xFE ? 2 : 1;
            if (code.Size == 0)
                yield break;
            if (code.OperandType == OperandType.InlineMethod && at + 4 <= il.Length)
                yield return BitConverter.ToInt32(il, at);
            at += code.OperandType switch
            {
                OperandType.InlineSwitch when at + 4 <= il.Length => 4 + (4 * BitConverter.ToInt32(il, at)),
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                _ => 4,
            };
        }
    }

    private static readonly OpCode[] OneByte = new OpCode[256];
    private static readonly OpCode[] TwoByte = new OpCode[256];

#pragma warning disable S3963 // The tables are filled from the list of codes, which a field initialiser cannot do.
    static Warmup()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (field.GetValue(null) is not OpCode code)
                continue;
            ushort value = unchecked((ushort)code.Value);
            if (code.Size == 1)
                OneByte[value] = code;
            else
                TwoByte[value & 0xFF] = code;
        }
    }
#pragma warning restore S3963

    private static void Compile(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() == null)
            return;
        try
        {
            var typeArguments = method.DeclaringType is { IsGenericType: true } owner ? owner.GetGenericArguments() : [];
            var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : [];
            if (typeArguments.Length + methodArguments.Length == 0)
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            else
                RuntimeHelpers.PrepareMethod(method.MethodHandle, [.. typeArguments.Concat(methodArguments).Select(type => type.TypeHandle)]);
        }
        catch (Exception)
        {
            // What cannot be compiled ahead is compiled where it is first called, as it would have been.
        }
    }
}
