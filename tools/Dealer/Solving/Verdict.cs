/*
 * Tells a search that ran out of new positions (Lost) from one that passed its limit (Undecided).
 */
namespace Mendwell.Dealer;

internal enum Verdict
{
    Won,
    Lost,
    Undecided,
}
