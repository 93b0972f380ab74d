namespace Skyhop.Levels.Building.Courses;

/// <summary>A way bots take through a course: the decks and platforms they pass, by name, from the start to the finish.</summary>
public sealed record CourseRoute(string Name, IReadOnlyList<string> Stops);
