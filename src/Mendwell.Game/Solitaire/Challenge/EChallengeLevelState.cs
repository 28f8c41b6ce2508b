/*
 * Tells whether a level of a day has been won.
 */
namespace Mendwell.Game.Solitaire;

public enum EChallengeLevelState
{
    UnComplete = 0,
    Completed = 1,
}
