namespace Bingo.Engine;

public partial class Node
{
    protected void Changed() { }
}
