/*
 * Returned when the ticket was paid; a refused start gives null.
 */
namespace QuillMoor.Game;

public sealed class StartTowerFightOutput : CommandOutputData
{
}
