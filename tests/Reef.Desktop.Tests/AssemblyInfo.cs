// The window tests point the whole process's environment (DISPLAY, the sound library's configuration) at
// private servers with setenv, which glibc does not guard against a thread opening a display or starting a
// child process at the same moment: the tests of this project take their turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
