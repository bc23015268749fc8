/*
 * Bingo variants; Play_CallOut voices letters for Bingo75 and BingoFast60, not Bingo90.
 */
namespace Bingo.Game;

public enum BingoType { Bingo75, Bingo90, BingoFast60 }
