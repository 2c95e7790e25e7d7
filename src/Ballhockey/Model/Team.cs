namespace Ballhockey.Model;

// Placeholder until the league records land.
public class Team
{
}
