using System.Reflection;
using System.Runtime.CompilerServices;

namespace Ballhockey.Desktop;

/// <summary>
/// Compiles the game's code on a spare core while the window opens, which takes the main thread
/// a few hundred milliseconds, so the first frame does not wait for the JIT.
/// </summary>
public static class StartupWarmup
{
    public static void Begin(params Assembly[] assemblies)
    {
        var thread = new Thread(() => Compile(assemblies))
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "Startup warm-up",
        };
        thread.Start();
    }

    private static void Compile(Assembly[] assemblies)
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var type in assemblies.SelectMany(a => a.GetTypes()).Where(t => !t.ContainsGenericParameters))
        {
            foreach (var method in type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all)))
            {
                if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() is null)
                {
                    continue;
                }

                try
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                }
                catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException or InvalidProgramException)
                {
                    // A method that cannot be compiled ahead is compiled when first called, as always.
                }
            }
        }
    }
}
