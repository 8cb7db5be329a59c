/*
 * Declares the namespace with one empty class, visible only here.
 */
namespace Vorlund.Client;

file static class Placeholder;
