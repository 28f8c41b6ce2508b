namespace Mendwell.Game.Framework;

/// <summary>The base of plain data objects that <see cref="VqClassPool{T}"/> recycles.</summary>
public class VqClass
{
    /// <summary>Called when the object goes back to its pool.</summary>
    public virtual void ResetData()
    {
    }
}
