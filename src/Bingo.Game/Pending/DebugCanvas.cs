/*
 * A Node that differs from a plain one only by type.
 */
namespace Bingo.Game;

public sealed class DebugCanvas : Node;
