using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tarnwick.Engine;

// The first run of a method waits for the compiler: a scene that runs hundreds of them for the first time in its first frames
// would stutter there, the first time only. Those are compiled ahead, a few a frame, while nothing moves.
public static partial class Stage
{
    private const int MethodsCompiledPerFrame = 12;

    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Queue<MethodBase> toCompile = [];
    private static readonly HashSet<Type> compiledTypes = [];

    /// <summary>
    /// Has the code of these types and of the types inside them (their lambdas among them) compiled over the next frames, for
    /// code that is about to run for the first time. Nothing that runs changes; a type is taken once per process.
    /// </summary>
    public static void CompileAhead(params Type[] types)
    {
        foreach (var type in types)
            Enqueue(type);
    }

    /// <summary>How many methods still wait to be compiled ahead.</summary>
    internal static int MethodsToCompile => toCompile.Count;

    private static void Enqueue(Type type)
    {
        // An open generic has no code of its own until it is given its arguments.
        if (type.ContainsGenericParameters || !compiledTypes.Add(type))
            return;
        foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
        {
            if (HasOwnCode(method))
                toCompile.Enqueue(method);
        }
        foreach (var nested in type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic))
            Enqueue(nested);
    }

    private static bool HasOwnCode(MethodBase method) =>
        !method.IsAbstract && !method.ContainsGenericParameters && (method.Attributes & MethodAttributes.PinvokeImpl) == 0
        && (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) == 0;

    private static void CompileSome()
    {
        for (int i = 0; i < MethodsCompiledPerFrame && toCompile.TryDequeue(out var method); i++)
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
    }
}
