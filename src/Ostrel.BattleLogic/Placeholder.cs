/*
 * Holds one empty class, visible only within its own source file.
 */
namespace Ostrel.BattleLogic;

file static class Placeholder;
