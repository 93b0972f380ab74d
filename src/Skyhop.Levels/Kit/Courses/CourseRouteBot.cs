namespace Skyhop.Levels.Kit.Courses;

/// <summary>One bot on a route: its lane (metres along x from the route's points), its speed and its model (0 the man, 1 the woman).</summary>
public sealed record CourseRouteBot(float Lane, float Speed, int Model);
