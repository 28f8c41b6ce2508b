namespace Mendwell.Engine.Rigs;

/// <summary>A motion on the parts of one name, at a place in a clip.</summary>
/// <param name="Part">
/// A part's name, after as many of its ancestors' names as it takes (<c>girl/eyes</c>). Empty for the whole drawing.
/// </param>
/// <param name="At">When it starts. Until then the part holds the first pose of the motion, and afterwards the last.</param>
/// <param name="Seconds">How long one round takes.</param>
/// <param name="Amount">Multiplies how far it moves, turns and grows; negative goes the other way.</param>
/// <param name="Repeat">The number of rounds.</param>
/// <param name="Stagger">How much later each further part of that name starts.</param>
public sealed record Move(string Part, Motion Motion, float At, float Seconds, float Amount, int Repeat, float Stagger)
{
    internal float End => At + (Seconds * Repeat);

    /// <summary>The place in the motion's own keys at a time of the clip.</summary>
    internal float KeyTime(double time)
    {
        time -= At;
        if (time < 0)
        {
            return -1;
        }

        return time >= (double)Seconds * Repeat ? Motion.Seconds : (float)(time % Seconds / Seconds * Motion.Seconds);
    }
}
