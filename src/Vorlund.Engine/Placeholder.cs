/*
 * Declares one empty static class, visible only within this source file.
 */
namespace Vorlund.Engine;

file static class Placeholder;
