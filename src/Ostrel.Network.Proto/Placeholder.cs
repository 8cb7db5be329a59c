/*
 * Declares the namespace with one empty class, visible only here.
 */
namespace Ostrel.Network.Proto;

file static class Placeholder;
