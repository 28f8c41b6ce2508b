/*
 * Numbers the states of a round, the suits, ranks and piles of the card game, and the regions with
 * their own first deals. In most of these enums 0 means none, so an unset value names nothing
 * real. The piles differ: they count from 0 and use -1 for none.
 */
namespace Mendwell.Game.Framework;

public static partial class DataConstant
{
    /// <summary>The state of a round.</summary>
    public enum GameStateType
    {
        kGameStateType_None = 0,
        kGameStateType_NewGame = 1,
        kGameStatus_Playing = 2,
        kGameStateType_Win = 3,
        kGameStateType_Fail = 4,
    }

    /// <summary>The suits. The even ones are red.</summary>
    public enum CardSuitTypes
    {
        kCardSuitTypes_None = 0,
        /// <summary>
        /// Colour follows from parity, so two suits differ in colour when their sum is odd: Clubs 1
        /// + Hearts 2 = 3.
        /// </summary>
        kCardSuitTypes_Clubs = 1,
        kCardSuitTypes_Hearts = 2,
        kCardSuitTypes_Spades = 3,
        kCardSuitTypes_Diamonds = 4,
    }

    /// <summary>The ranks.</summary>
    public enum CardNumTypes
    {
        kCardNumTypes_None = 0,
        /// <summary>
        /// The ace is low and ranks rise by one, so neighbours differ by 1, as Queen 12 and King 13
        /// do.
        /// </summary>
        kCardNumTypes_Ace = 1,
        kCardNumTypes_Two = 2,
        kCardNumTypes_Three = 3,
        kCardNumTypes_Four = 4,
        kCardNumTypes_Five = 5,
        kCardNumTypes_Six = 6,
        kCardNumTypes_Seven = 7,
        kCardNumTypes_Eight = 8,
        kCardNumTypes_Nine = 9,
        kCardNumTypes_Ten = 10,
        kCardNumTypes_Jack = 11,
        kCardNumTypes_Queen = 12,
        kCardNumTypes_King = 13,
    }

    /// <summary>The piles: seven columns, four foundations, the stock and the waste.</summary>
    public enum CardStackIndex
    {
        kCardStackIndex_None = -1,
        /// <summary>
        /// This is also the enum's default value, so an unset field means the first column, not
        /// None.
        /// </summary>
        kCardStackIndex_Table1 = 0,
        kCardStackIndex_Table2 = 1,
        kCardStackIndex_Table3 = 2,
        kCardStackIndex_Table4 = 3,
        kCardStackIndex_Table5 = 4,
        kCardStackIndex_Table6 = 5,
        kCardStackIndex_Table7 = 6,
        /// <summary>
        /// Subtracting 7 gives a foundation's place from 0 to 3, which is not a CardSuitTypes
        /// value, since those start at 1.
        /// </summary>
        kCardStackIndex_Suit1 = 7,
        kCardStackIndex_Suit2 = 8,
        kCardStackIndex_Suit3 = 9,
        kCardStackIndex_Suit4 = 10,
        kCardStackIndex_Deck = 11,
        kCardStackIndex_Discard = 12,
        kCardStackIndex_DeduceDeck = 13, // None of the thirteen piles.
    }

    /// <summary>The regions that have their own variants of the first deals.</summary>
    public enum LevelCountryType
    {
        kLevelCountryType_None = 0,
        kLevelCountryType_Ch = 1,
        kLevelCountryType_Ru = 2,
        kLevelCountryType_De = 3,
        kLevelCountryType_Id = 4,
        kLevelCountryType_In = 5,
        kLevelCountryType_Jp = 6,
        kLevelCountryType_Mx = 7,
        kLevelCountryType_Ph = 8,
        kLevelCountryType_Pl = 9,
        kLevelCountryType_Pt = 10,
        kLevelCountryType_En = 11,
    }
}
