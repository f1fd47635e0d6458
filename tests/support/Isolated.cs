using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Savannah.Testing;

/// <summary>
/// Runs test code against a game that has never run: the game keeps its state in statics, so the game's assemblies and
/// the test's own are loaded afresh. The engine, whose state is all in its world, is shared and stays warm.
/// </summary>
public static class Isolated
{
    /// <summary>
    /// Runs each body as one start of the game, with a quit after it. They share a data folder and a wall clock. A body
    /// may capture the test's arguments, but not <c>this</c>; what it assigns to them is not seen outside.
    /// </summary>
    public static void Run(params Action<TestWorld>[] starts)
    {
        DirectoryInfo data = Directory.CreateTempSubdirectory("savannah-test-");
        var clock = new ManualClock();
        try
        {
            foreach (Action<TestWorld> start in starts)
                RunOnce(start, new TestWorld(data.FullName, clock));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static void RunOnce(Action<TestWorld> start, TestWorld world)
    {
        try
        {
            new FreshGame(start.Method.Module.Assembly).Reload(start)(world);
        }
        catch
        {
            // Logged errors often explain the failure, but must not take its place.
            world.TakeErrors().ForEach(Console.Error.WriteLine);
            throw;
        }
        finally
        {
            world.Dispose();
        }
    }

    private sealed class FreshGame(Assembly tests) : AssemblyLoadContext
    {
        private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

        private static readonly string[] Stateful = ["Savannah.Game", "Savannah.Online", "Savannah.Content"];

        public Action<TestWorld> Reload(Action<TestWorld> body)
        {
            Module module = LoadFromAssemblyName(tests.GetName()).ManifestModule;
            var method = (MethodInfo)module.ResolveMethod(body.Method.MetadataToken)!;
            return method.CreateDelegate<Action<TestWorld>>(Carry(body.Target));
        }

        /// <summary>
        /// Where this game's copies of the reloaded assemblies are kept. The runtime uses an assembly's precompiled code
        /// only in the first load of its file, so each game loads copies of its own: loaded from the same files, every
        /// game compiled all of its code afresh, a third of the time of the tests.
        /// </summary>
        private readonly DirectoryInfo _copies = Copies.CreateSubdirectory(Guid.NewGuid().ToString("N"));

        private static DirectoryInfo Copies { get; } = CreateCopies();

        protected override Assembly? Load(AssemblyName name)
        {
            if (!IsReloaded(name))
                return null;

            string copy = Path.Combine(_copies.FullName, $"{name.Name}.dll");
            File.Copy(Path.Combine(AppContext.BaseDirectory, $"{name.Name}.dll"), copy);
            return LoadFromAssemblyPath(copy);
        }

        private static DirectoryInfo CreateCopies()
        {
            DirectoryInfo copies = Directory.CreateTempSubdirectory("savannah-assemblies-");
            AppDomain.CurrentDomain.ProcessExit += (_, _) =>
            {
                try
                {
                    copies.Delete(recursive: true);
                }
                catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
                {
                    // A system that keeps loaded files locked leaves them to its own cleaning of the temporary folder.
                }
            };
            return copies;
        }

        private bool IsReloaded(AssemblyName name) => name.Name == tests.GetName().Name || Stateful.Contains(name.Name);

        /// <summary>Rebuilds a captured value from this context's types.</summary>
        private object? Carry(object? value)
        {
            // A delegate among the captured values is only the compiler's cache of a lambda.
            if (value is null or Delegate)
                return null;

            Type type = value.GetType();
            if (!IsReloaded(type.Assembly.GetName()))
                return value;

            Type twin = LoadFromAssemblyName(type.Assembly.GetName()).GetType(type.FullName!, throwOnError: true)!;
            if (type.IsEnum)
                return Enum.ToObject(twin, value);

            object copy = RuntimeHelpers.GetUninitializedObject(twin);
            foreach (FieldInfo field in type.GetFields(AnyInstance))
                twin.GetField(field.Name, AnyInstance)!.SetValue(copy, Carry(field.GetValue(value)));
            return copy;
        }
    }
}
