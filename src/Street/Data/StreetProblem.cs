/*
 * Pairs a field path such as "Signs[2].Text" with what is wrong there.
 */
namespace _Project.Scripts.Street.Data;

public readonly record struct StreetProblem(string Field, string Problem);
