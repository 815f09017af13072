/*
 * Hands the command line to ClientProgram.Run and returns its result as the exit code.
 */
using Brix.Client;

return ClientProgram.Run(args);
