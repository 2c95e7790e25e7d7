namespace Ballhockey.Model;

// Placeholder until the league records land: only the fields the match reads.
public class Team
{
    public string Name = string.Empty;
    public string Goalie = string.Empty;
    public List<string> FirstLine = [];
    public List<string> SecondLine = [];
    public List<string> ThirdLine = [];
    public TeamColor color;

    public struct TeamColor
    {
        public float r;
        public float g;
        public float b;
    }
}
