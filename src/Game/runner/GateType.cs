/*
 * Selects a gate's rules through GateKind.Of, which throws for values without a definition.
 */
namespace Game;

public enum GateType
{
    Add = 0,
    Multi = 1,
}
