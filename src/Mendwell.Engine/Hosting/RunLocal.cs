using System.Runtime.CompilerServices;

namespace Mendwell.Engine.Hosting;

/// <summary>A value of which every run has its own. Keep it in a static readonly field.</summary>
public sealed class RunLocal<T>(Func<T>? initial = null)
{
    private readonly int _slot = RunSlots.Next();

    public ref T Value
    {
        get
        {
            var run = Run.Current;
            if (run.Local(_slot) is not StrongBox<T> box)
            {
                box = initial is null ? new StrongBox<T>() : new StrongBox<T>(initial());
                run.Local(_slot) = box;
            }

            return ref box.Value!;
        }
    }
}
