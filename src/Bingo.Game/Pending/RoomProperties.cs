/*
 * A type without members, so instances compare by reference.
 */
namespace Bingo.Game;

public sealed class RoomProperties;
